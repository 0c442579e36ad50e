namespace Vorlund.Client.CrossServer;

/// <summary>A merge: before it (stage 0) or after it, its countdown, the servers merged and the servers they go to.</summary>
public sealed class SeasonCombineData : INetRecord
{
    public int seasonStage;
    public BuildingTimer newSeasonTimer = new();
    public string mySelectSerId = "";

    /// <summary>The place of the chosen server among the targets; -1 for none.</summary>
    public int mySelectSerIndex = -1;

    public readonly List<SeasonServer> beCombineSers = [];
    public readonly List<SeasonServer> toCombineSers = [];

    public void ReadFromNet(NetStream stream)
    {
        seasonStage = stream.ReadInt32();
        newSeasonTimer = stream.Read<BuildingTimer>();
        mySelectSerId = stream.ReadString16();
        var merged = stream.ReadAll(NetStreamExtensions.Read<SeasonServer>);
        var targets = stream.ReadAll(NetStreamExtensions.Read<SeasonServer>);
        beCombineSers.Clear();
        toCombineSers.Clear();
        mySelectSerIndex = -1;
        for (var index = 0; index < merged.Count; index++)
            beCombineSers.Add(merged[index].At(index, isTarget: false, this));
        for (var index = 0; index < targets.Count; index++)
        {
            toCombineSers.Add(targets[index].At(index, isTarget: true, this));
            if (targets[index].serverId == mySelectSerId)
                mySelectSerIndex = index;
        }
    }
}

/// <summary>A server of a merge, with its state: 0 to 2 have an icon (quiet, busy, full); others show none.</summary>
public sealed class SeasonServer : INetRecord
{
    public static readonly string[] stateStrs = ["fwqzhuangtai1", "fwqzhuangtai2", "fwqzhuangtai3"];

    public string serverId = "";
    public string serverName = "";
    public byte serverState;
    public int index;
    public bool isToServer;

    private SeasonCombineData? owner;

    public string? stateIcon => serverState < stateStrs.Length ? stateStrs[serverState] : null;

    public bool isApplyServer => isToServer && owner is not null && string.Equals(serverId, owner.mySelectSerId, StringComparison.Ordinal);

    public void ReadFromNet(NetStream stream) => (serverId, serverName, serverState) = (stream.ReadString16(), stream.ReadString16(), stream.ReadByte());

    internal SeasonServer At(int place, bool isTarget, SeasonCombineData data)
    {
        (index, isToServer, owner) = (place, isTarget, data);
        return this;
    }
}

/// <summary>A member of the alliance and the answer to the leader's server: "0" invited, "1" not applied, "2" refused.</summary>
public sealed class SeasonMmberInfo : INetRecord
{
    public long uid;
    public string name = "";
    public string serverid = "";

    public void ReadFromNet(NetStream stream) => (uid, name, serverid) = (stream.ReadInt64(), stream.ReadString16(), stream.ReadString16());

    /// <summary>The answer as the leader or a member reads it; any other answer, such as the server followed, as it stands.</summary>
    public string GetState(bool seenByLeader)
    {
        var combine = SeasonCombineController.Instance;
        var id = serverid switch
        {
            "0" => seenByLeader ? combine.hasInvite : combine.hasntApply,
            "1" => combine.hasntApply,
            "2" => seenByLeader ? combine.hasRefuse : combine.hasntApply,
            _ => null,
        };
        return id?.ToI18NString() ?? serverid;
    }
}
