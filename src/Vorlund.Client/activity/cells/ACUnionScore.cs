namespace Vorlund.Client.Activities;

/// <summary>The alliance's score and place in a race.</summary>
public sealed class ACUnionScore : ActivityCell
{
    public int myScore;
    public int myRank;
    public int score;

    public override void ReadFromNet(NetStream stream) => (myScore, myRank, score) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
}
