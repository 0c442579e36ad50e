namespace Vorlund.Client.Alliances;

/// <summary>
/// Holds the alliance's territory and its buildings for as long as the program runs, and sends the territory requests.
/// </summary>
public sealed partial class AllianceBuildingController : Singleton<AllianceBuildingController>
{
    public const string Fortress = "AllianceFortress";

    // The text ids that the territory's dialogs share.
    public const string Permission_denied = nameof(Permission_denied);
    public const string Info_Territory_Overlapping = nameof(Info_Territory_Overlapping);
    public const string Info_Fortress_TakeBack = nameof(Info_Fortress_TakeBack);
    public const string Info_Fortress_TakeBack2 = nameof(Info_Fortress_TakeBack2);
    public const string Alliance_fortress_tips2 = nameof(Alliance_fortress_tips2);
    public const string Info_Reset_Proportion = nameof(Info_Reset_Proportion);

    private static List<AlliancePlotColor> colors = [];

    public readonly string[] ids = [Fortress, "SuperFood", "SuperMetal", "SuperOil", "SuperAlloy", "AllianceDepot", "AllianceCrystal"];

    /// <summary>Placed buildings first, then those taken back, buildable and locked. Each push makes new records.</summary>
    public readonly List<AllianceBuildingInfo> unionLandList = [];

    /// <summary>The building that the player is placing or levelling.</summary>
    public AllianceBuildingInfo? CurrHandleBuilding;

    /// <summary>Run by the level-up dialog after each of its replies.</summary>
    public Action? CurrHandleCall;

    /// <summary>Run by the march set-up once a march has been sent.</summary>
    public Action? ExpeditionCall;

    /// <summary>Has the march set-up close this panel once a march has been sent from it.</summary>
    public void CloseOnExpedition(UIViewDataBind panel) => ExpeditionCall = panel.Close;

    /// <summary>Forgets a panel that goes: the controller lasts the game, and would keep the closed panel's nodes.</summary>
    public void LetGo(UIViewDataBind panel)
    {
        if (ExpeditionCall?.Target == panel)
            ExpeditionCall = null;
    }

    /// <summary>Null until its first push.</summary>
    public TerritoryDetailData? territoryData;

    /// <summary>A territory's colour number is an index into this list.</summary>
    public List<AlliancePlotColor> Colors => colors.Count > 0 ? colors : MatchColorFromJson();

    public static AllianceBuildingController GetInstance() => Instance;

    protected override void OnConstructor() => ANetManager.Closed += ForgetRequests;

    /// <summary>Forgets the alliance's territory, so that the next account starts without it.</summary>
    public static void Clear()
    {
        ForgetRequests();
        var controller = Instance;
        controller.unionLandList.Clear();
        (controller.CurrHandleBuilding, controller.CurrHandleCall, controller.ExpeditionCall) = (null, null, null);
        (controller.territoryData, controller.currUnionBuild) = (null, null);
        TimeFrameCall = StateTimeFrameCall = LandTimeFrameCall = null;
    }

    public List<AlliancePlotColor> MatchColorFromJson() => colors = [.. ADataAtlasManager.GetRows<AlliancePlotColor>()];

    /// <summary>The fortress once it has been built, be it on the map or taken back and ready to be placed again.</summary>
    public AllianceBuildingInfo? GetPlacedFortress() =>
        unionLandList.Find(entry => entry.id == Fortress) is { state: >= UBuildingState.StateBack } fortress ? fortress : null;
}
