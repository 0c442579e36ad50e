namespace Vorlund.Client.Data;

/// <summary>The output of a power plant, and whether its nuclear fuel is switched on.</summary>
public sealed class Electrical : ResourceOutput
{
    public byte escalator;

    public override void read(NetStream stream)
    {
        base.read(stream);
        escalator = stream.ReadByte();
    }
}
