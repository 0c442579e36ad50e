using static Vorlund.Client.Alliances.UnionBattleInfo;

namespace Vorlund.Client.Hud;

// The button of the alliance's wars, which shows while one of its rallies gathers.
public sealed partial class ViewHUDLogic
{
    private const string OpenRallies = "hud_openRally";

    /// <summary>The wars pushed before the main screen was there, which it shows when it first sets its tips.</summary>
    public static List<UnionBattleInfo>? battleInfoList;

    /// <summary>Takes the alliance's wars: at once on the main screen, otherwise once it is there.</summary>
    public static void OnAllianceWars(List<UnionBattleInfo> battles)
    {
        if (Instance is { } hud)
            hud.updateAllianceWarButton(battles);
        else
            battleInfoList = battles;
    }

    public void FirstSetAllianceWarButton()
    {
        if (battleInfoList is not { } battles)
            return;
        battleInfoList = null;
        updateAllianceWarButton(battles);
    }

    /// <summary>Shows the button while a rally or a declared war gathers, and leads from it to the alliance's wars.</summary>
    public void updateAllianceWarButton(List<UnionBattleInfo> battles)
    {
        var gathering = battles.Exists(battle => battle.state == Gathering
            && battle.type is UnionBattleType.JI_JIE or UnionBattleType.DeclaredWar);
        allianceWarButton.Node.SetActive(gathering);
        if (!gathering)
            return;
        allianceWarButton.OnClick.Set(() =>
        {
            CloseWorldMenu();
            DoModule(OpenRallies);
        });
    }
}
