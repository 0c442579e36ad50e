namespace Vorlund.Client.Data;

/// <summary>A ranking of players, and the player's own place in it.</summary>
public class Rank : INetRecord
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

    /// <summary>A ranked player. An entry with id 0 is empty and carries nothing more.</summary>
    public sealed class Member : INetRecord
    {
        public long uid;
        public string name = "";
        public byte iconType;
        public byte iconId;
        public string iconName = "";
        public int haveUnion;
        public string unionName = "";
        public string unionShortName = "";
        public string value = "";

        public void ReadFromNet(NetStream stream)
        {
            uid = stream.ReadInt64();
            if (uid == 0)
                return;

            name = stream.ReadString16();
            iconType = stream.ReadByte();
            iconId = stream.ReadByte();
            iconName = stream.ReadString16();
            haveUnion = stream.ReadInt32();
            if (haveUnion == 1)
                (unionName, unionShortName) = (stream.ReadString16(), stream.ReadString16());

            value = stream.ReadString16();
        }
    }
}
