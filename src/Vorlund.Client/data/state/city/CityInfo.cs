namespace Vorlund.Client.Data;

/// <summary>One of the player's cities: its place, land, power, queues and limits.</summary>
public class CityInfo : INetRecord
{
    public int ID;
    public long UID;

    /// <summary>The linear tile position on the world map.</summary>
    public int position;
    public int allPower;

    /// <summary>Despite its name, the electricity in use: the spare power is <see cref="allPower"/> less this.</summary>
    public int freePower;
    public int resourcesSize;

    /// <summary>Amounts by resource kind. They have a push of their own, and carry over from one city record to the next.</summary>
    public Dictionary<string, long> resouceDic = [];
    public long foodConsuming;

    public int maxBuildQueueCount;
    public int currentBuildQueueCount;
    public readonly List<BuildQueueData> buildQueueList = [];
    public int maxResearchQueueCount;
    public int currentResearchQueueCount;
    public readonly List<ResearchQueue> researchQueueList = [];

    public int maxMarchCount;
    public readonly int[] maxTrainingCount = new int[5];

    /// <summary>Not 0 while the city burns.</summary>
    public int fireState;
    public int unlockBaselandSize;
    public readonly List<string> unlockBaselandList = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        ID = stream.ReadInt32();
        UID = stream.ReadInt64();
        unlockBaselandSize = stream.ReadStrings(unlockBaselandList);
        position = stream.ReadInt32();
        allPower = stream.ReadInt32();
        freePower = stream.ReadInt32();
        resourcesSize = stream.ReadEach(() => _ = (stream.ReadString16(), stream.ReadInt64()));

        maxBuildQueueCount = stream.ReadInt32();
        currentBuildQueueCount = stream.ReadRecords(buildQueueList);
        SetUpSpecialQueues();
        maxResearchQueueCount = stream.ReadInt32();
        currentResearchQueueCount = stream.ReadRecords(researchQueueList);

        maxMarchCount = stream.ReadInt32();
        for (var i = 0; i < maxTrainingCount.Length; i++)
            maxTrainingCount[i] = stream.ReadInt32();

        fireState = stream.ReadByte();
        ShowFire(fireState != 0);
    }

    /// <summary>The extra, bought build queue.</summary>
    public BuildQueueData? GetSpecialBuildQueue() => buildQueueList.Find(queue => queue.timerType == BuildQueueData.Bought);

    private static void ShowFire(bool isBurning)
    {
        CityMapManager.instance.Live()?.fireState.SetActive(isBurning);
        BuildingMgr.Instance.GetBuildingByBuildingID("Fence")?.UIBuild.Live()?.SetDataBindActive("fire", isBurning);
    }

    private void SetUpSpecialQueues()
    {
        if (buildQueueList is [_, { timerType: BuildQueueData.Permanent } second, ..])
            (second.timerType, second.isForeverSpe) = (BuildQueueData.Bought, true);

        foreach (var rented in buildQueueList.Where(queue => queue is { timerType: BuildQueueData.Bought, isForeverSpe: false }))
            TimerManager.SetNoBuildingTimer(new BuildingTimer(rented) { type = "QUEUE_ADD" }, "");
    }
}
