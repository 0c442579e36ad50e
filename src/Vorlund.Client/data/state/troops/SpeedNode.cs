namespace Vorlund.Client.Data;

/// <summary>A moment at which a march changed its speed.</summary>
public class SpeedNode : INetRecord
{
    public long time;
    public float speed;

    /// <summary>Worked out by the march, not sent.</summary>
    public float gridDistance;

    public virtual void ReadFromNet(NetStream stream)
    {
        time = stream.ReadInt64();
        speed = stream.ReadFloatText();
    }
}
