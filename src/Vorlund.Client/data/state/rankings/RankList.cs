namespace Vorlund.Client.Data;

/// <summary>A ranking, and the place of the player's own entry in it.</summary>
public abstract class RankList<TMember> : INetRecord where TMember : RankEntry, new()
{
    public int myRank;

    /// <summary>The entries sent, empty ones included.</summary>
    public int sumNum;
    public readonly List<TMember> members = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        myRank = stream.ReadInt32();
        sumNum = stream.ReadRecords(members);
        members.RemoveAll(member => member.uid == 0);
    }
}

/// <summary>A ranked entry. One with id 0 is empty and carries nothing more.</summary>
public abstract class RankEntry : INetRecord
{
    public long uid;

    public void ReadFromNet(NetStream stream)
    {
        uid = stream.ReadInt64();
        if (uid != 0)
            ReadDetails(stream);
    }

    protected abstract void ReadDetails(NetStream stream);
}
