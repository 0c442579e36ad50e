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
        actType = stream.ReadInt32();
        base.ReadFromNet(stream);
        unionScroe = stream.ReadInt64();
        unionRank = stream.ReadInt32();
        personalScroe = stream.ReadInt64();
        personalRank = stream.ReadInt32();
    }
}
