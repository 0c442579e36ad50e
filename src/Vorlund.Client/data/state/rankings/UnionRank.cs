namespace Vorlund.Client.Data;

/// <summary>A ranking of alliances, and the place of the player's own.</summary>
public class UnionRank : INetRecord
{
    public int myRank;

    /// <summary>The entries sent, empty ones included.</summary>
    public int sumNum;
    public readonly List<Member> members = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        myRank = stream.ReadInt32();
        sumNum = stream.ReadRecords(members);
        members.RemoveAll(member => member.uid == 0);
    }

    /// <summary>A ranked alliance. An entry with id 0 is empty and carries nothing more.</summary>
    public sealed class Member : INetRecord
    {
        public long uid;
        public string unionName = "";
        public string shortName = "";
        public string iconName = "";
        public string unionMasterName = "";
        public string flagID = "CN";
        public string value = "";

        public void ReadFromNet(NetStream stream)
        {
            uid = stream.ReadInt64();
            if (uid == 0)
                return;

            unionName = stream.ReadString16();
            shortName = stream.ReadString16();
            iconName = stream.ReadString16();
            unionMasterName = stream.ReadString16();
            flagID = stream.ReadString16();
            value = stream.ReadString16();
        }
    }
}
