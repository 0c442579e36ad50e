namespace Vorlund.Client.Commander;

/// <summary>The leaderboards' categories, the request for a ranking, and the rankings that the leaderboards show.</summary>
public sealed class ViewHeroInfoRanwLogic : UIViewDataBind
{
    public static Rankinglist? currentRank;
    public static Rank rankInfo = new();
    public static UnionRank unionRankInfo = new();
    public static byte rankGetResult;

    /// <summary>How many of the ranked the leaderboards ask for.</summary>
    public const int PageLength = 100;

    public ListView rank_top = null!, rank_bottom = null!;

    public static void SendRankGetMessage(string rankId, int count)
    {
        if (!int.TryParse(rankId, CultureInfo.InvariantCulture, out var id))
            return;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_RANK_GET, stream =>
        {
            stream.WriteInt32(id);
            stream.WriteInt32(count);
        });
    }

    /// <summary>A new page replaces both rankings.</summary>
    public static void Replace(Rank? players = null, UnionRank? alliances = null)
    {
        rankInfo = players ?? new Rank();
        unionRankInfo = alliances ?? new UnionRank();
    }

    protected override void StartBegin()
    {
        rank_top.Show<ViewRankTopAdapter>();
        rank_bottom.Show<ViewRankBottomAdapter>();
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_RANK_GET)]
    public static void RankGetMessageHandler(NetStream stream) => rankGetResult = stream.ReadByte();
}
