namespace Vorlund.Client.Expr;

// The steps of the opening tutorial.
public static partial class ACustomExpression
{
    /// <summary>
    /// The radar shows the tutorial's invented attack, and the back key is ignored, until the radar dialog clears this.
    /// </summary>
    public static bool isGuideRaderWarning;

    /// <summary>The invented march that the radar shows meanwhile.</summary>
    public static List<WorldExpeditionTroop> guideAttackMeExpeditionTroopList = [];

    [Command]
    public static void Dialogue([AsString] string? prefabName, [AsString] string? name, [AsString] string? content) =>
        BGuide.Instance.Dialogue(prefabName ?? "", name ?? "", content ?? "");

    [Command]
    public static void GuideCloseAllDialog() => BGuide.Instance.GuideCloseAllDialogs();

    /// <summary>The name "any" asks whether anything lies above the main screen.</summary>
    [Command]
    public static bool GuideIsOpenDialog(string dialogName) => dialogName == "any"
        ? !AUIManager.HUD.Exists() || TopmostScreenNode() != AUIManager.HUD.container
        : AUIManager.IsDialogOpen(dialogName);

    [Command(CheckCount = false)]
    public static bool GuideIsWorldModuleReady() => ViewWorldObjectLogic.isReady;

    [Command]
    public static bool GuideIsInCG() => CGMapManager.instance is not null;

    [Command]
    public static void GuideCGToCity() => CGMapManager.instance?.PlaySoundId("huanhu", isLoop: false);

    [Command]
    public static void GuideCGPlayAnimation(string name, [Converted] bool hasCallback) =>
        CGMapManager.instance?.Play(name, hasCallback, null);

    [Command]
    public static void GuideCGBoom() => CGMapManager.instance?.Boom(null);

    [Command]
    public static void GuideRadarWarning()
    {
        isGuideRaderWarning = true;
        var name = AGameTools.GetStringContentFormat("monster1_name");
        var rebel = new PlayerTroop { playerInfo = { tavId = 1, playerName = name, playerLevel = 1, iconId = "0" } };
        var scout = new PlayerTroop { troopList = { new Troop { armyFixedId = TeamExpitionController.ScoutId } } };
        guideAttackMeExpeditionTroopList = [new WorldExpeditionTroop { leader = rebel, playerTroopList = [scout] }];
        CityMapManager.UpdateBuild("Radar");
    }

    /// <summary>Delivers a rebels' scout report as if the server had pushed it.</summary>
    [Command]
    public static void GuideSendEnemyReport()
    {
        using var push = SampleScoutReport.Write(new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds());
        AModuleMessageHandlers.ChatMsgsHandler(push);
        AModuleMessageHandlers.ChatMsgsEvent();
    }

    [Command]
    public static void GuideWorldGoHome() => GoHome.intance.Live()?.LetsGoHome();

    [Command]
    public static void GuideGoBackCity()
    {
        if (ASceneManager.isInWorld)
            ReturnToOwnCity();
    }

    [Command]
    public static void GuideGoBackWorld()
    {
        if (ASceneManager.isInCity)
            ASceneManager.Instance.Switch2World();
    }

    /// <summary>Does nothing, for a step that only has to be passed.</summary>
    [Command(CheckCount = false)]
    public static void GuideTestComplete() { }

    // Flying icons do not count: they stay under the camera for good, in their pool.
    private static Node TopmostScreenNode() =>
        AUIManager.instance.uiCamera.Node.Children.Last(node => node.GetComponent<Doober>() is null);
}
