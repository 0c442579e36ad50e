namespace Vorlund.Client.Activities;

/// <summary>
/// The feat pass: its dates, the points earned by tasks against a maximum, the levels of a free and a special track, and the
/// goods that unlock the special track. A purchase that has done its work closes its own dialog as this record arrives.
/// </summary>
public sealed class OperationsFeatActvtInfo : ActivityDetailInfo
{
    public const string UnlockView = "YLZX_unlockHighlevel";
    public const string BuyView = "YLZX_buyMerit";

    /// <summary>In milliseconds since 1970.</summary>
    public long actStartTime, actEndTime;

    /// <summary>The moment that the panel counts down to, in milliseconds since 1970; -1 for none.</summary>
    public long nextTime;
    public string shopItemId = "";
    public bool hasSpe, showGoldBuy;
    public int needGoldCount, scoreMax, curScore;
    public readonly List<OperationsFeatActvtReward> rewardsList = [];
    public readonly List<OperationsFeatActvtTask> tasksList = [];

    public override void ReadFromNet(NetStream stream)
    {
        (actStartTime, actEndTime, shopItemId) = (stream.ReadInt64(), stream.ReadInt64(), stream.ReadString16());
        (hasSpe, showGoldBuy) = (stream.ReadFlag(), stream.ReadFlag());
        (needGoldCount, scoreMax, curScore) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        var rewards = stream.ReadAll(NetStreamExtensions.Read<OperationsFeatActvtReward>);
        var tasks = stream.ReadAll(NetStreamExtensions.Read<OperationsFeatActvtTask>);
        nextTime = stream.ReadInt64();
        AModuleMessageHandlers.OperationActivityShop(stream);

        for (var level = 0; level < rewards.Count; level++)
        {
            rewards[level].curScore = curScore;
            if (level > 0)
                rewards[level - 1].nextScore = rewards[level].needScore;
        }

        rewardsList.Clear();
        rewardsList.AddRange(rewards);
        tasksList.Clear();
        tasksList.AddRange(tasks.OrderBy(task => task.state).ThenBy(task => task.index));
        if (hasSpe && AUIManager.IsDialogOpen(UnlockView))
            AUIManager.CloseDialog(UnlockView);
        if (hasSpe && curScore == scoreMax && AUIManager.IsDialogOpen(BuyView))
            AUIManager.CloseDialog(BuyView);
    }

    /// <summary>A level of the pass: the points it needs, and the rewards of both tracks with their states.</summary>
    public sealed class OperationsFeatActvtReward : INetRecord
    {
        public int index;
        public string normalReward = "";
        public string speReward = "";
        public int needScore;

        /// <summary>The next level's points; 0 for the last level.</summary>
        public int nextScore;
        public int curScore;
        public RewardState state;
        public RewardState speState;

        public bool CanClaim => state == RewardState.canReceive || speState == RewardState.canReceive;

        public bool IsAllClaimed => state == RewardState.received && speState == RewardState.received;

        public void ReadFromNet(NetStream stream)
        {
            (index, normalReward, speReward) = (stream.ReadInt32(), stream.ReadString16(), stream.ReadString16());
            (needScore, state, speState) = (stream.ReadInt32(), (RewardState)stream.ReadInt32(), (RewardState)stream.ReadInt32());
        }

        /// <summary>How far the points have come from this level toward the next: 0 to 1, and never NaN.</summary>
        public float Progress() =>
            curScore < needScore ? 0 : curScore < nextScore ? ActivityNumbers.Fill(curScore - needScore, nextScore - needScore) : 1;
    }

    /// <summary>A task that earns points, with the way to where it is done.</summary>
    public sealed class OperationsFeatActvtTask : INetRecord
    {
        public int index;
        public string des = "";

        /// <summary>0 while open.</summary>
        public int state;
        public int needScore, curScore, rewardScore;
        public string jumpKey = "";

        public void ReadFromNet(NetStream stream)
        {
            (des, state) = (stream.ReadString16(), stream.ReadInt32());
            (needScore, curScore, rewardScore) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
            (jumpKey, index) = (stream.ReadString16(), stream.ReadInt32());
        }
    }
}
