namespace Vorlund.Client.Activities;

/// <summary>A tip of the main screen that counts down to an event, or to its end. Its timer runs under its class's name.</summary>
public abstract class HudCountdownTip(int hiddenState) : INetRecord
{
    public int actId;
    public int state = hiddenState;
    public int lastTime;
    public BuildingTimer timer = new();

    public bool IsCountingDown => state == 0;

    public virtual void ReadFromNet(NetStream stream)
    {
        actId = stream.ReadInt32();
        state = stream.ReadInt32();
        lastTime = stream.ReadInt32();
        timer = new BuildingTimer { type = GetType().Name, last = lastTime };
        TimerManager.SetNoBuildingTimer(timer);
        ADebug.Log("{0}: state {1}, {2} s left", timer.type, state, lastTime);
    }
}
