using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>The ways into and out of the screens that set up a march.</summary>
public static class MarchDialogs
{
    public const string SetUp = "getWarView2";
    public const string TroopPicker = "getWarSelectTroopsView";
    public const int StaminaProps = 4;

    private const int TroopLimitProps = 3;

    private static readonly string[] EndedByAMarch =
    [
        TroopPicker, "fortification_confirm", SetUp, "fortification_require", "garrisonView", "fortresstroops",
        "modulesDialogWorld", "allianceView", "allianceWarInfoView",
    ];

    /// <summary>Whether the boosts of defence, attack, march size and gathering are running.</summary>
    public static bool[] Boosts => [isDefenseBuffOn, isAttackBuffOn, isTroopsLimitBuffOn, isGatheringBuffOn];

    public static Vector2 CityTile => MapTool.Position2Coordinate(CurrentCity!.position);

    /// <summary>Where the march that is being set up goes.</summary>
    public static WorldBaseObject? Target => TeamExpitionController.GetInstance().Target ?? currentWorldObject;

    public static Vector2 TargetTile => Target?.linkedTile?.tilePos ?? Vector2.Zero;

    public static string Coordinate(Vector2 tile) => $"({(int)tile.X},{(int)tile.Y})";

    public static void CloseAll() => Array.ForEach(EndedByAMarch, AUIManager.CloseDialog);

    /// <summary>A fortress is named first; that dialog starts the march once the name is accepted.</summary>
    public static void NameFortressOr(Action march)
    {
        if (ACustomExpression.IsBuildFortress())
            AUILogic.ShowViewInState("fortressNameView");
        else
            march();
    }

    public static void OpenBoosts()
    {
        AGameTools.SetCurrentBuilding("CityCenter");
        AUILogic.ShowViewInState("cityBuffView");
    }

    public static void AddSoldiersCapacity()
    {
        propType = TroopLimitProps;
        ViewCityBuffPropLogic.Open("TROOPS_LIMIT");
    }
}
