/*
 * Feeds hand-built server replies to the kingdom handler and checks the member lists it keeps,
 * then checks the reward bands and small calculations around bosses. The kingdom test is one
 * sequence on shared static state, so its replies must stay in order: the first fills the lists
 * that the later ones must leave alone.
 */
using static Vorlund.Client.Tests.Wire;

namespace Vorlund.Client.Tests;

public sealed class KingdomAndBossTests : GameTest
{
    private const byte Ok = 0, Refused = 1, Whole = 0, Removed = 2;

    private static object[] Member(long id, string post, byte prisoner = 0, byte king = 0) =>
        [id, $"P{id}", (byte)0, "3", prisoner, king, post];

    [Fact]
    public void A_kingdom_reply_files_members_removes_by_id_and_a_refusal_or_a_king_byte_of_two_changes_nothing()
    {
        var kingdom = ViewKingdomLogic.kingdom;
        Kingdom.Respond(Of(Ok, 9L, "Pact", "npccity2", Whole, 3, Member(1, "King", king: 1), Member(2, "Marshal"), Member(3, "Drudge", 1)));
        Assert.Equal([1L, 2], kingdom.officials.Select(member => member.playerID));
        Assert.Equal([3L], kingdom.slaves.Select(member => member.playerID));
        Assert.Equal(0, KingdomUtility.GetKingdomKing(kingdom.officials, out _));
        Assert.False(KingdomUtility.GetKingdomMemberByPost(kingdom.officials, "Steward", out var index));
        Assert.Equal(-1, index);

        // Member 7 was never listed, though its post matches that of member 2, so the counts stay
        // at two and one only if removal goes by id. The refusal then changes nothing but
        // lastResult.
        Kingdom.Respond(Of(Ok, 9L, "Pact", "npccity2", Removed, 1, Member(7, "Marshal")));
        Kingdom.Respond(Of(Refused));
        Assert.Equal((2, 1, (byte)1), (kingdom.officials.Count, kingdom.slaves.Count, Kingdom.lastResult));

        Kingdom.Respond(Of(Ok, 9L, "Pact", "npccity2", Whole, 1, Member(4, "King", king: 2)));
        Assert.Equal(-1, KingdomUtility.GetKingdomKing(kingdom.officials, out _));
    }

    [Fact]
    public void Boss_bands_read_as_places_and_a_boss_without_soldiers_gives_no_share()
    {
        var boss = new WorldBoss { bossType = 1, level = 20 };
        var bands = Enumerable.Range(0, 5).Select(stage => WorldBossController.Instance.GetBossReward(boss, stage)?.desc).ToList();
        Assert.Equal(["1", "2~3", "4~5", "6~10", null], bands);
        var elite = new EliteBoss { level = 15 };
        Assert.Equal(["1", "2", "3", null], Enumerable.Range(0, 4).Select(stage => WorldBossController.Instance.GetBossReward(elite, stage)?.desc));

        // With no soldiers in total, 50 kills give a share of 0, not a division by zero.
        Assert.Equal(0, new WorldBossRankDetailedInfo { killNumber = 50 }.ShareOf(0));
        Assert.Equal((20, 25, 3), (WorldBossRankListAdapter.Offer(0, 25), WorldBossRankListAdapter.Offer(25, 25), WorldBossRankListAdapter.Offer(0, 3)));
    }
}
