namespace Vorlund.Client.Activities;

/// <summary>
/// A stage of the mech trials: its countdowns, the player's and the world's scores against three goals each, the attacks left,
/// and the rank rewards.
/// </summary>
public sealed class MechTrialsStage : INetRecord
{
    public const int Goals = 3;

    public int stageId;
    public int stageState;
    public BuildingTimer stageTimer = new();
    public BuildingTimer bossTimer = new();
    public long myScore;
    public long worldScore;
    public int attackTimes;
    public int hasAttackTimes;
    public int maxBuyTimes;
    public int hasBuyTimes;
    public int buyTimePrice;
    public readonly long[] mySocreTarget = new long[Goals];
    public readonly long[] worldSocreTarget = new long[Goals];
    public readonly ACMyRewardRace?[] myScoreRewards = new ACMyRewardRace?[Goals];
    public readonly ACMyRewardRace?[] worldScoreRewards = new ACMyRewardRace?[Goals];
    public readonly List<MechTrialsRankReward> rankRewards = [];

    /// <summary>The count of the list read last, the rank rewards.</summary>
    public int size;

    public void ReadFromNet(NetStream stream)
    {
        (stageId, stageState) = (stream.ReadInt32(), stream.ReadInt32());
        (stageTimer, bossTimer) = (stream.Read<BuildingTimer>(), stream.Read<BuildingTimer>());
        (myScore, worldScore) = (stream.ReadInt64(), stream.ReadInt64());
        (attackTimes, hasAttackTimes, maxBuyTimes, hasBuyTimes, buyTimePrice) =
            (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        ReadGoals(stream, myScoreRewards, mySocreTarget);
        ReadGoals(stream, worldScoreRewards, worldSocreTarget);
        size = stream.ReadRecords(rankRewards);
    }

    /// <summary>Runs the stage's countdown once it has started, and the boss's while it lasts.</summary>
    public void StartCountdowns()
    {
        if (stageTimer.start > 0)
            TimerManager.SetNoBuildingTimer(stageTimer);
        if (bossTimer.start > 0 && bossTimer.now - bossTimer.start < bossTimer.last)
            TimerManager.SetNoBuildingTimer(bossTimer);
    }

    public float getProgress_self() => GetProgress(mySocreTarget, myScore);

    public float getProgress_world() => GetProgress(worldSocreTarget, worldScore);

    /// <summary>
    /// How far a value has come along goals that share the bar equally; within a goal, in proportion to the way from the goal
    /// before. Goals of no width count as passed once reached, so the bar is never NaN.
    /// </summary>
    public static float GetProgress(IReadOnlyList<long> goals, long value)
    {
        if (goals.Count == 0)
            return 0;
        var share = 1f / goals.Count;
        var sum = 0f;
        for (var goal = 0; goal < goals.Count; goal++)
        {
            if (value < goals[goal])
            {
                var from = goal == 0 ? 0 : goals[goal - 1];
                return Math.Clamp(sum + share * ActivityNumbers.Fill(value - from, goals[goal] - from), 0, 1);
            }

            sum += share;
        }

        return Math.Clamp(sum, 0, 1);
    }

    /// <summary>At most three goals; more are read and dropped.</summary>
    private static void ReadGoals(NetStream stream, ACMyRewardRace?[] rewards, long[] targets)
    {
        var count = stream.ReadInt32();
        for (var slot = 0; slot < count; slot++)
        {
            var goal = new ACMyRewardRace();
            goal.ReadFromNet_MechTrials(stream);
            if (slot >= Goals)
            {
                ADebug.LogWarning("A stage of the mech trials has more than {0} goals; the rest are left out.", Goals);
                continue;
            }

            rewards[slot] = goal;
            targets[slot] = goal.goal_long;
        }
    }
}
