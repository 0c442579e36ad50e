namespace Vorlund.Client.Expr;

// What conditions may ask about the world object whose popup is open.
public static partial class ACustomExpression
{
    private const int NoGoldMine = -1;

    private static WorldBaseObject? Tapped => ANetModulesDataAtlas.currentWorldObject;

    [Command]
    public static bool IsTargetCityUnderWar() => Tapped?.IsUnderWar() == true;

    [Command]
    public static int GetWordlObjectBelong() => (int)(Tapped?.GetBelong() ?? WorldObjectBelong.None);

    [Command]
    public static bool GetResourceState(string state) =>
        Tapped is WorldResourceField field && field.IsInState(ExpressionValue.ToInt32(state));

    /// <summary>
    /// For a resource field: 0 asks whether it is the player's, 1 whether it is no enemy's, 2 whether it is not wild.
    /// </summary>
    [Command]
    public static bool GetResourceBelong(string state) => Tapped is WorldResourceField field && ExpressionValue.ToInt32(state) switch
    {
        0 => field.GetBelong() == WorldObjectBelong.Self,
        1 => field.GetBelong() != WorldObjectBelong.Emeny,
        2 => field.GetBelong() != WorldObjectBelong.Natural,
        _ => false,
    };

    [Command]
    public static int GetWorldGoldMineState() => Tapped is WorldGoldField mine ? (int)mine.GoldMineState() : NoGoldMine;

    [Command]
    public static bool IsWorldGoldMineOccupied() => Tapped is WorldGoldField { IsOccupied: true };

    [Command(CheckCount = false)]
    public static bool IsGoldHasMyTroops() => Tapped is WorldGoldField mine && mine.isHasMyTroop();

    /// <summary>Whether the tapped gold mine is held by an ally, whom the mine's buttons offer no fight.</summary>
    [Command]
    public static bool IsGoldHeldByAlly() => Tapped is WorldGoldField { IsHeldByAlly: true };

    /// <summary>For a gold mine: 0 asks whether it is occupied, 1 whether it is not.</summary>
    [Command]
    public static bool GetGoldStatus(string state) => Tapped is WorldGoldField mine && ExpressionValue.ToInt32(state) switch
    {
        0 => mine.GoldMineState() == WorldGoldField.GoldFieldState.ResourceField_Occupied,
        1 => mine.GoldMineState() != WorldGoldField.GoldFieldState.ResourceField_Occupied,
        _ => false,
    };

    [Command]
    public static bool GetMechLaboratoryState(int GetMechLaboratoryState) => ViewRuinsLogic.WorldDungeonState(GetMechLaboratoryState);
}
