namespace Vorlund.Client.Activities;

/// <summary>The entry of a running cross-server war, with the standing of the player and the alliance.</summary>
public sealed class CrossEntrance_HUD() : HudCountdownTip(hiddenState: 1)
{
    public const string timeKey = nameof(CrossEntrance_HUD);

    public int actType;
    public long unionScroe;
    public int unionRank;
    public long personalScroe;
    public int personalRank;

    /// <summary>From the login reply.</summary>
    public string serverName = "";

    public override void ReadFromNet(NetStream stream)
    {
        var type = stream.ReadInt32();
        var head = ReadHead(stream);
        var (union, ofUnion) = (stream.ReadInt64(), stream.ReadInt32());
        var (personal, ofPlayer) = (stream.ReadInt64(), stream.ReadInt32());
        actType = type;
        Take(head);
        (unionScroe, unionRank, personalScroe, personalRank) = (union, ofUnion, personal, ofPlayer);
    }
}
