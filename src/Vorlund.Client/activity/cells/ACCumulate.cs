namespace Vorlund.Client.Activities;

/// <summary>What the player has paid in so far during a cumulative activity.</summary>
public sealed class ACCumulate : ActivityCell
{
    public string icon = "";
    public string desc1 = "";
    public string score = "";
    public string desc2 = "";
    public string desc3 = "";

    public override void ReadFromNet(NetStream stream) => (icon, desc1, score, desc2, desc3) =
        (stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
}
