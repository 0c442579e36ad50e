namespace Vorlund.Client.Activities;

/// <summary>A city of the world to take, with the rewards of its first and its later holders.</summary>
public sealed class ACOccupyWorldCell : ActivityCell
{
    public string title = "";
    public string desc1 = "";
    public string rewards1 = "";
    public string rewards2 = "";
    public RewardState rewardState;
    public string desc2 = "";
    public string desc3 = "";
    public int index;

    public override void ReadFromNet(NetStream stream)
    {
        (title, desc1, rewards1, rewards2) = (stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        rewardState = (RewardState)stream.ReadInt32();
        (desc2, desc3) = (stream.ReadString16(), stream.ReadString16());
    }
}
