namespace Vorlund.Client.World;

/// <summary>What the server reports of a single march: the push's "battle type".</summary>
public static class MarchChange
{
    public const byte BattleBegun = 0;
    public const byte BattleOver = 1;
    public const byte Changed = 2;
    public const byte Arrived = 3;
    public const byte Ended = 4;
}
