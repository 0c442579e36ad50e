namespace Vorlund.Client.Activities;

/// <summary>What the rebel event shows beside its detail record.</summary>
public sealed class RebelExtraInfo : INetRecord
{
    private const int StateWithoutEvent = 1;
    private const int ButtonWithoutEvent = 2;

    public int activityId;
    public string desc = "";
    public int state;
    public int btnState;

    public void ReadFromNet(NetStream stream)
    {
        if (stream.ReadInt32() == 0)
        {
            (state, btnState) = (StateWithoutEvent, ButtonWithoutEvent);
            return;
        }

        activityId = stream.ReadInt32();
        desc = stream.ReadString16();
        state = stream.ReadInt32();
        btnState = stream.ReadInt32();
    }
}
