/*
 * Supplies and draws the rows of the three member rankings. Each adapter loads the members through
 * ViewUnionDonationRankLogic.Sorted with its own score as the key, and the mapper fills a row for
 * one member. The row's index serves as the place, so the ranking is only as right as the order
 * the adapter loaded.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The members by today's points.</summary>
public sealed class ViewUnionDonationRankDayAdapter : ItemsAdapter<UnionMemberInfo>
{
    protected override IEnumerable<UnionMemberInfo> LoadItems() => ViewUnionDonationRankLogic.Sorted(member => member.scoreDaily);
}

/// <summary>The members by this week's points.</summary>
public sealed class ViewUnionDonationRankWeekAdapter : ItemsAdapter<UnionMemberInfo>
{
    protected override IEnumerable<UnionMemberInfo> LoadItems() => ViewUnionDonationRankLogic.Sorted(member => member.scoreWeekly);
}

/// <summary>The members by their points of all time.</summary>
public sealed class ViewUnionDonationRankHistoryAdapter : ItemsAdapter<UnionMemberInfo>
{
    protected override IEnumerable<UnionMemberInfo> LoadItems() => ViewUnionDonationRankLogic.Sorted(member => member.scoreRecord);
}

/// <summary>A member's place, portrait, name, points and science donations for the tab's period.</summary>
public sealed class ViewUnionDonationRankMapper : ListViewCell
{
    private static readonly string[] Badges = ["panel_theFirst", "panel_theSecond", "panel_theThird"];

    public override void FillData(object data, int cellIndex)
    {
        var member = (UnionMemberInfo)data;
        // The adapter's type tells which tab the row belongs to. Any other adapter falls to the
        // daily figures, so a new period needs its own arm here.
        var (points, science) = listView.Adapter switch
        {
            ViewUnionDonationRankWeekAdapter => (member.scoreWeekly, member.scienceDonationWeekly),
            ViewUnionDonationRankHistoryAdapter => (member.scoreRecord, member.scienceDonationRecord),
            _ => (member.scoreDaily, member.scienceDonationDaily),
        };
        this["hero_name"].SetText(member.name);
        var head = this["hero_icon"].Image;
        if (member.iconType == 0)
            AGameTools.GetHeadIcon(head, member.iconID, 0);
        else
            head.Sprite = null;
        this["num_Integral"].SetText(points);
        this["num_contribute"].SetText(science);
        // Places count from 0: index 0 gets the first badge, while index 3 gets panel_other and
        // the number 4. Equal points still take separate places, in memberList's order.
        foreach (var (place, badge) in Badges.Index())
            this[badge].SetActive(place == cellIndex);
        this["panel_other"].SetActive(cellIndex >= Badges.Length);
        this["ranking_num"].SetText(cellIndex + 1);
    }
}
