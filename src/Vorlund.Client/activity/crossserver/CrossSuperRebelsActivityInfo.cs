namespace Vorlund.Client.Activities;

/// <summary>The super rebels: when they come again, how many bosses are left, and what they give.</summary>
public sealed class CrossSuperRebelsActivityInfo : ActivityDetailInfo
{
    public const string RefreshTimer = "CrossSuperRebelsActivityInfo_RefreshTime";

    public long lastTime;
    public int lastBossCount;
    public readonly List<string> rewards = [];

    public override void ReadFromNet(NetStream stream)
    {
        (lastTime, lastBossCount) = (stream.ReadInt64(), stream.ReadInt32());
        var read = stream.ReadAll(s => s.ReadString16());
        rewards.Clear();
        rewards.AddRange(read);
        timer = new BuildingTimer { start = 0, now = 0, last = lastTime, type = RefreshTimer };
        TimerManager.SetNoBuildingTimer(timer);
    }
}
