namespace Vorlund.Client.Activities;

/// <summary>The tip of the sign-up for the cross-server war.</summary>
public sealed class CrossServerWaring_HUD_Tip() : HudCountdownTip(hiddenState: 1)
{
    public const string timeKey = nameof(CrossServerWaring_HUD_Tip);

    public int redhintCount;

    public override void ReadFromNet(NetStream stream)
    {
        var head = ReadHead(stream);
        var count = stream.ReadInt32();
        Take(head);
        redhintCount = count;
    }
}
