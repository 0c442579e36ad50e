namespace Vorlund.Client.Data;

/// <summary>The city wall and the formation that defends it. When it has fallen, the city must move.</summary>
public sealed class Wall : Defense
{
    public string formation = "";

    public override void read(NetStream stream)
    {
        base.read(stream);
        formation = stream.ReadString16();
        if (value < 1)
            Pending.Call("AGameTools.ShowSeconConfirm");
    }
}
