namespace Vorlund.Client.Activities;

/// <summary>A charge offer that adds to a special charge activity's score.</summary>
public sealed class ACSpExchange : ActivityCell
{
    public string bannerId = "";
    public string chargeId = "";
    public int addScore;
    public int state;

    public override void ReadFromNet(NetStream stream)
    {
        (bannerId, chargeId) = (stream.ReadString16(), stream.ReadString16());
        (addScore, state) = (stream.ReadInt32(), stream.ReadInt32());
    }
}
