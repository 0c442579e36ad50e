namespace Vorlund.Client.Activities;

/// <summary>The player's score and place in a race, and the three scores at which its bar changes stage.</summary>
public sealed class ACMyScore : ActivityCell
{
    public string scoreDesc = "";
    public string rankDesc = "";
    public long scoreValue;
    public int rankValue;
    public int score1;
    public int score2;
    public int score3;

    public override void ReadFromNet(NetStream stream)
    {
        (scoreDesc, rankDesc) = (stream.ReadString16(), stream.ReadString16());
        (scoreValue, rankValue) = (stream.ReadInt64(), stream.ReadInt32());
        (score1, score2, score3) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
    }
}
