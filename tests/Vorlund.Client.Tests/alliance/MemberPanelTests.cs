using Vorlund.Client.Alliances;

namespace Vorlund.Client.Tests;

/// <summary>What a member's panel shows of them, and which of its ways it offers, by the viewer's rank and alliance.</summary>
public sealed class MemberPanelTests : UITest
{
    private const long Self = 100, Other = 200, OwnAlliance = 7, ForeignAlliance = 8;

    [Theory]
    [InlineData(2, 5, OwnAlliance, true, true)]
    [InlineData(1, 2, OwnAlliance, true, true)]
    [InlineData(2, 2, OwnAlliance, false, false)]
    [InlineData(2, 1, OwnAlliance, false, false)]
    [InlineData(3, 5, OwnAlliance, false, false)] // a rank without either right
    [InlineData(1, 5, ForeignAlliance, false, false)]
    public void Appointing_and_expelling_show_to_a_higher_rank_with_the_right_in_the_same_alliance(
        int ownRank, int theirRank, long viewed, bool appoint, bool expel)
    {
        var panel = Open(ownRank, theirRank, viewed);
        Assert.Equal((appoint, expel), (panel["btn_appoint"].Node.ActiveInHierarchy, panel["Btn_expel"].Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_member_of_the_same_alliance_shows_their_titles_and_base_and_the_way_there()
    {
        var panel = Open(ownRank: 1, theirRank: 4, OwnAlliance);
        Assert.Equal(("Ingrid", "Quartermaster", "Sergeant", "123,405"), (panel["member_name"].Text.Text,
            panel["title"].Text.Text, panel["name_militaryRank"].Text.Text, panel["member_coordinate"].Text.Text));
        Assert.True(panel.jumpBtn!.Interactable);
        Assert.True(panel.coordinateImage!.Node.ActiveInHierarchy);
        Assert.Equal(Other, AChatManager.currentPredictiveChatPartner);

        AUIManager.CloseDialog("allianceMemberInfoView");
        Advance(1);
        Assert.Equal((0L, ""), (AChatManager.currentPredictiveChatPartner, AChatManager.currentPredictiveChatPartnerName));
    }

    [Fact]
    public void A_member_of_another_alliance_keeps_their_base_unknown_and_out_of_reach()
    {
        var panel = Open(ownRank: 1, theirRank: 4, ForeignAlliance);
        Assert.Equal("Unknown", panel["member_coordinate"].Text.Text);
        Assert.False(panel.jumpBtn!.Interactable);
        Assert.False(panel.coordinateImage!.Node.ActiveInHierarchy);
    }

    private ViewSingleMemberLogic Open(int ownRank, int theirRank, long viewed)
    {
        MapTool.worldMapCalcWidth = MapTool.worldMapCalcHeight = 1000;
        ANetModulesDataAtlas.userInfo.tavId = Self;
        ANetModulesDataAtlas.userInfo.unionId = OwnAlliance;
        UnionInfo.UserUnion.unionId = OwnAlliance;
        var member = new UnionMemberInfo
        {
            tavId = Other,
            unionId = viewed,
            name = "Ingrid",
            rank = theirRank,
            officialName = "Quartermaster",
            miliLevel = 2,
            coords = 405_123,
        };
        UnionInfo.UserUnion.memberList.AddRange([new UnionMemberInfo { tavId = Self, unionId = OwnAlliance, rank = ownRank }, member]);
        ANetModulesDataAtlas.selectedUnion = new UnionBriefInfo { unionId = viewed };
        ANetModulesDataAtlas.selectedMember = member;
        AUILogic.ShowView("allianceMemberInfoView");
        return Opened<ViewSingleMemberLogic>("allianceMemberInfoView");
    }
}
