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

    /// <summary>
    /// Without an event only the states change. A record is read whole before it is taken in, so that one that breaks off
    /// leaves the event, its text and its states as they were.
    /// </summary>
    public void ReadFromNet(NetStream stream)
    {
        if (stream.ReadInt32() == 0)
        {
            (state, btnState) = (StateWithoutEvent, ButtonWithoutEvent);
            return;
        }

        var (id, text, shown, button) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32());
        (activityId, desc, state, btnState) = (id, text, shown, button);
    }
}
