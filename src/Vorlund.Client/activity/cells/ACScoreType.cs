namespace Vorlund.Client.Activities;

/// <summary>One way to score in a race and what it is worth.</summary>
public sealed class ACScoreType : ActivityCell
{
    public string desc1 = "";
    public string score1 = "";

    public override void ReadFromNet(NetStream stream) => (desc1, score1) = (stream.ReadString16(), stream.ReadString16());
}
