namespace Vorlund.Client.Expr;

// What conditions may ask about the world object whose popup is open.
public static partial class ACustomExpression
{
    private const int NoOwner = -1, NaturalOwner = 0, OwnedBySelf = 1, OwnedByEnemy = 2;
    private const int NoGoldMine = -1, GoldMineOccupied = 2, GoldMineCollecting = 3;

    private static bool IsResourceFieldTapped => Pending.Call("WorldBaseObject.type", false);

    [Command]
    public static bool IsTargetCityUnderWar() => Pending.Call("WorldBaseObject.IsUnderWar", false);

    [Command]
    public static int GetWordlObjectBelong() => Pending.Call("WorldBaseObject.GetBelong", NoOwner);

    [Command]
    public static bool GetResourceState(string state) => IsResourceFieldTapped && Pending.Call("WorldBaseObject.IsInState", false);

    /// <summary>For a resource field: 0 asks whether it is the player's, 1 whether it is no enemy's, 2 whether it is not wild.</summary>
    [Command]
    public static bool GetResourceBelong(string state) => IsResourceFieldTapped && ExpressionValue.ToInt32(state) switch
    {
        0 => GetWordlObjectBelong() == OwnedBySelf,
        1 => GetWordlObjectBelong() != OwnedByEnemy,
        2 => GetWordlObjectBelong() != NaturalOwner,
        _ => false,
    };

    [Command]
    public static int GetWorldGoldMineState() => Pending.Call("WorldGoldField.GoldMineState", NoGoldMine);

    [Command]
    public static bool IsWorldGoldMineOccupied() => GetWorldGoldMineState() is GoldMineOccupied or GoldMineCollecting;

    [Command(CheckCount = false)]
    public static bool IsGoldHasMyTroops() => Pending.Call("WorldGoldField.isHasMyTroop", false);

    /// <summary>For a gold mine: 0 asks whether it is occupied, 1 whether it is not.</summary>
    [Command]
    public static bool GetGoldStatus(string state) => GetWorldGoldMineState() != NoGoldMine && ExpressionValue.ToInt32(state) switch
    {
        0 => GetWorldGoldMineState() == GoldMineOccupied,
        1 => GetWorldGoldMineState() != GoldMineOccupied,
        _ => false,
    };

    [Command]
    public static bool GetMechLaboratoryState(int GetMechLaboratoryState) => Pending.Call("ViewRuinsLogic.WorldDungeonState", false);
}
