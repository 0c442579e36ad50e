namespace Vorlund.Client.Activities;

/// <summary>
/// A tip of the main screen that counts down to an event, or to its end. Its timer runs under its class's name. A tip is read
/// whole before it is taken in, so that one that breaks off leaves the tip and its running countdown as they were.
/// </summary>
public abstract class HudCountdownTip(int hiddenState) : INetRecord
{
    public int actId;
    public int state = hiddenState;
    public int lastTime;
    public BuildingTimer timer = new();

    public bool IsCountingDown => state == 0;

    public virtual void ReadFromNet(NetStream stream) => Take(ReadHead(stream));

    /// <summary>The activity, the state and the seconds left, in that order.</summary>
    protected static (int ActId, int State, int LastTime) ReadHead(NetStream stream) =>
        (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());

    /// <summary>Takes in what <see cref="ReadHead"/> read and starts the countdown.</summary>
    protected void Take((int ActId, int State, int LastTime) head)
    {
        (actId, state, lastTime) = head;
        timer = new BuildingTimer { type = GetType().Name, last = lastTime };
        TimerManager.SetNoBuildingTimer(timer);
        ADebug.Log("{0}: state {1}, {2} s left", timer.type, state, lastTime);
    }
}
