/*
 * Checks small rules behind the alliance cards: how a bonus is written, how a letter's text splits
 * into fields, when its alliance can be joined, and how members are grouped into rows. The last
 * two go through static state, which the test sets before it asks the logic or the adapter.
 */
using Vorlund.Client.Alliances;

namespace Vorlund.Client.Tests;

/// <summary>The figures of the alliance's bonus list and the fields of a recommendation letter.</summary>
public sealed class AllianceCardTests : UITest
{
    /// <summary>
    /// Below one the value is multiplied by 100, so 0.125 gives 12.5%. From one upwards the
    /// fraction is cut off and not rounded, so 1.5 gives 1. Empty text counts as 0.
    /// </summary>
    [Theory]
    [InlineData("0.05", "5%")]
    [InlineData("0.125", "12.5%")]
    [InlineData("12", "12")]
    [InlineData("1.5", "1")]
    [InlineData("", "0%")]
    public void A_bonus_below_one_is_a_percentage_and_any_other_its_whole_part(string value, string shown) =>
        Assert.Equal(shown, AdditionCellMapper.ValueText(value));

    /// <summary>
    /// Fields are split at semicolons and read by position. A number that does not parse becomes 0
    /// while the text fields beside it survive, and an empty body yields 0 and empty text.
    /// </summary>
    [Theory]
    [InlineData("7;flag;Ember Pact;900;4/30;UN;alliance_recommend_mail_text", 7, 900, "4/30")]
    [InlineData("seven;flag;Ember Pact;lots;4/30;UN;alliance_recommend_mail_text", 0, 0, "4/30")]
    [InlineData("", 0, 0, "")]
    public void A_letter_whose_alliance_does_not_read_as_a_number_names_none(string body, long id, long power, string members)
    {
        var letter = UnionRecommendation.Parse(body);
        Assert.Equal((id, power, members), (letter.unionId, letter.unionfight, letter.unionCount));
    }

    [Fact]
    public void A_letter_without_an_alliance_cannot_join()
    {
        ViewAllianceRecommendLogic.currentInviteUnionId = UnionRecommendation.Parse("x;;;;;;").unionId;
        Assert.False(ViewAllianceRecommendLogic.CanJoin);
        ViewAllianceRecommendLogic.currentInviteUnionId = 7;
        Assert.True(ViewAllianceRecommendLogic.CanJoin);
    }

    [Fact]
    public void Officers_stand_two_to_a_row_and_the_ordinary_members_one_below_a_header()
    {
        // Positions 0 to 4 stand for ranks 1 to 5. The three members of rank 2 need two rows, both
        // with prefab 0; the single member of rank 5 gives a header (prefab 1) and a row of its
        // own (prefab 2). Ranks without members have no children.
        ViewUnionMembersAdapter.Group(
            [new UnionMemberInfo { rank = 2 }, new UnionMemberInfo { rank = 2 }, new UnionMemberInfo { rank = 2 }, new UnionMemberInfo { rank = 5 }], 1);
        var adapter = new ViewUnionMembersAdapter();
        Assert.Equal([0, 2, 0, 0, 2], Enumerable.Range(0, 5).Select(adapter.GetChildCount));
        Assert.Equal([0, 0, 1, 2], [adapter.GetMinorCellPrefabIndex(1, 0), adapter.GetMinorCellPrefabIndex(1, 1),
            adapter.GetMinorCellPrefabIndex(4, 0), adapter.GetMinorCellPrefabIndex(4, 1)]);
    }
}
