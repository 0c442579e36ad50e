namespace Vorlund.Client.Activities;

/// <summary>
/// The festival's scores: the player's score and place, the rank rewards by band of places and the ranking. The score
/// targets go to the festival record's rows, where the activity list shows and claims them.
/// </summary>
public sealed class RamadanScoresData : Singleton<RamadanScoresData>
{
    public int actid;
    public int myScore;
    public int myRank;

    /// <summary>The place of the score target from which the rank rewards are won.</summary>
    public int rankTriggerIndex;
    public readonly List<RamadanRankAwardItem> rankAwardItems = [];
    public readonly List<TurntableRank> rankers = [];
    public TurntableRank? selfRank;

    /// <summary>
    /// Reads a push. The targets need the festival's record; without one the push is refused before anything changes.
    /// </summary>
    public void RamadanScoreFromNet(NetStream stream)
    {
        var (id, score, rank) = (stream.ReadInt32(), stream.ReadInt32(), stream.ReadInt32());
        var targets = stream.ReadAll(read => (needscore: read.ReadInt32(), reward: read.ReadString16(), state: read.ReadInt32()));
        var trigger = stream.ReadInt32();
        var bands = stream.ReadAll(RamadanRankAwardItem.ReadFromNet).OfType<RamadanRankAwardItem>().ToList();
        var ranked = stream.ReadAll(TurntableRank.ReadFromNet);
        var ownRank = stream.ReadInt32();
        if (RamadanController.GetInstance().RamadanInfo is not { } festival)
        {
            ADebug.LogWarning("The festival's scores came without its record, and are set aside.");
            return;
        }

        (actid, myScore, myRank, rankTriggerIndex) = (id, score, rank, trigger);
        festival.activityCellList.Clear();
        foreach (var (target, index) in targets.Select((target, index) => (target, index)))
        {
            festival.activityCellList.Add(new RamadanScoreItem
            {
                needscore = target.needscore,
                reward = target.reward,
                state = target.state,
                curscore = score,
                index = index,
            });
        }

        rankAwardItems.Clear();
        rankAwardItems.AddRange(bands);
        rankers.Clear();
        ranked.ForEach(ranker => rankers.Add(WithReward(ranker)));
        selfRank = WithReward(new TurntableRank { rank = ownRank, name = OwnName(), score = score });
    }

    /// <summary>Forgets the scores, for the return to login.</summary>
    public void Clear()
    {
        (actid, myScore, myRank, rankTriggerIndex) = (0, 0, 0, 0);
        rankAwardItems.Clear();
        rankers.Clear();
        selfRank = null;
    }

    /// <summary>The reward of the first band that holds the ranker's place.</summary>
    private TurntableRank WithReward(TurntableRank ranker)
    {
        if (rankAwardItems.Find(band => band.Matched(ranker.rank)) is { } band)
            (ranker.itemid, ranker.count) = (band.itemid, band.count);
        return ranker;
    }

    private static string OwnName()
    {
        var shortName = UnionInfo.UserUnion.shortName;
        var name = ANetModulesDataAtlas.userInfo.userName;
        return string.IsNullOrEmpty(shortName) ? name : " [" + shortName + "] " + name;
    }
}

/// <summary>A score target of the festival: the score it needs, its rewards and whether they can be claimed.</summary>
public sealed class RamadanScoreItem : ActivityCell
{
    public int needscore;
    public string reward = "";
    public int state;
    public int curscore;
    public int index;

    public RamadanScoreItem() => cellType = ActivityCellType.ARamadanWheel;

    public string desc => AGameTools.GetStringContentFormat("Mission_Target_Activity_Roulette", needscore);

    public bool trigger => index == RamadanScoresData.Instance.rankTriggerIndex;

    public RewardState rewardState => (RewardState)state;
}

/// <summary>The rank reward of a band of places, both ends included.</summary>
public sealed class RamadanRankAwardItem
{
    public int minRank;
    public int maxRank;
    public string ItemId = "";
    public string itemid = "";
    public int count;

    public bool Matched(int rank) => minRank <= rank && rank <= maxRank;

    /// <summary>A band; null, and left out, when its reward cannot be read.</summary>
    public static RamadanRankAwardItem? ReadFromNet(NetStream stream)
    {
        var band = new RamadanRankAwardItem { minRank = stream.ReadInt32(), maxRank = stream.ReadInt32(), ItemId = stream.ReadString16() };
        if (FestivalRewards.Split(band.ItemId, 3, "rank band's") is not { } fields)
            return null;
        (band.itemid, band.count) = (fields[1], FestivalRewards.Count(fields[2]));
        return band;
    }
}

/// <summary>A row of the festival's ranking: the place (0 when unranked), the name, the score and the place's reward.</summary>
public sealed class TurntableRank
{
    public int rank;
    public string name = "";
    public int score;
    public string itemid = "";
    public int count;

    public Item? item => FestivalRewards.ItemOf(itemid);

    public bool IsSelf => RamadanScoresData.Instance.selfRank is { } self && self.rank == rank;

    public static TurntableRank ReadFromNet(NetStream stream) =>
        new() { rank = stream.ReadInt32(), name = stream.ReadString16(), score = stream.ReadInt32() };
}
