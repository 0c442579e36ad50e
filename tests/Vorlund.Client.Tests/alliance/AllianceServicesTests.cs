/*
 * Checks the arithmetic and the texts that the alliance's service screens work out before they
 * draw anything. Most tests pass plain numbers to static methods, so each row stands alone. Those
 * that need configuration load a small table with ReplaceDataWithType first, because the methods
 * look up names, weights and texts there by id. The reminder and reward-level tests set static
 * state instead and then ask the logic.
 */
using Vorlund.Client.Alliances;

namespace Vorlund.Client.Tests;

/// <summary>The figures that the alliance's task, store, gift, income and level-up screens compute for themselves.</summary>
public sealed class AllianceServicesTests : UITest
{
    /// <summary>
    /// The boxes need 20, 60 and 120 but close equal thirds of the bar, so each stretch has its own
    /// scale. For 40 that is 1/3 + (40 - 20) / (60 - 20) × 1/3 = 1/2, not 40 / 120.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)] // Nothing done yet.
    [InlineData(10, 1 / 6f)] // Halfway to the first box, which closes the first third.
    [InlineData(20, 1 / 3f)]
    [InlineData(40, 1 / 2f)] // Halfway between the first and the second box.
    [InlineData(120, 1f)]
    [InlineData(500, 1f)] // Past the last box the bar stays full.
    public void A_task_bar_fills_piecewise_between_its_boxes(long count, float expected) =>
        Assert.Equal(expected, ViewAllianceTaskCell.BarValue([20, 60, 120], count, [1 / 3f, 2 / 3f, 1], 1, rightToLeft: false), 4);

    [Fact]
    public void A_resource_task_counts_its_boxes_in_units_of_the_resource_weight()
    {
        // The weight of 0 for food is there for the division: its threshold must come out as 0
        // instead of failing. Kinds 5 and 6 are divided by the weight, so oil gives 50,000 / 1000
        // = 50, while kind 1 ignores the resource even when one is passed.
        ADataAtlasManager.ReplaceDataWithType<Resourcestype>("""[{"id": "oil", "weight": 1000}, {"id": "food", "weight": 0}]""");
        Assert.Equal(50, ViewAllianceTaskCell.ShownThreshold(50_000, 5, "oil"));
        Assert.Equal(0, ViewAllianceTaskCell.ShownThreshold(50_000, 6, "food"));
        Assert.Equal(50_000, ViewAllianceTaskCell.ShownThreshold(50_000, 1, "oil"));
    }

    /// <summary>
    /// The level arrives as text. Without a matching numbered column, as for 0, 5 or empty text,
    /// the plain taskreward applies.
    /// </summary>
    [Theory]
    [InlineData("0", "base")]
    [InlineData("5", "base")]
    [InlineData("", "base")]
    [InlineData("3", "third")]
    public void The_reward_level_picks_the_reward_column(string level, string expected)
    {
        var row = new Alliancetask { taskreward = ["base"], taskreward_1 = ["first"], taskreward_2 = ["second"], taskreward_3 = ["third"], taskreward_4 = ["fourth"] };
        // The level is static and has to be set before the lookup, which takes only the row.
        AllianceAllianceTask.unionTaskRewardLevel = level;
        Assert.Equal(expected, Assert.Single(AllianceAllianceTask.GetRewardByUnionLevel(row)));
    }

    [Fact]
    public void Reminding_hides_the_buttons_of_that_member_or_of_all_before_the_server_answers()
    {
        AllianceTaskRecord.UnionTaskRecords.AddRange([
            new AllianceTaskRecord { userId = 1, showNoticeButton = true }, new AllianceTaskRecord { userId = 2, showNoticeButton = true }]);
        // An id hides the button of that member alone, and 0 stands for everyone. No reply is fed
        // in, so the change comes from the call itself.
        AllianceTaskRecord.NoticeCallBack(1);
        Assert.Equal([false, true], AllianceTaskRecord.UnionTaskRecords.Select(record => record.showNoticeButton));
        AllianceTaskRecord.NoticeCallBack(0);
        Assert.False(AllianceTaskRecord.IsAnyoneNeedToNotice());
    }

    /// <summary>
    /// Rounded up, so a started row counts: 4 goods need 2 rows and 7 need 3, while an empty store
    /// has none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    public void The_store_shows_its_goods_three_to_a_row(int goods, int rows) => Assert.Equal(rows, ViewUnionStoreLogic.RowCount(goods));

    /// <summary>
    /// Whole purchases only, so 250 / 100 gives 2. The result does not fall below 1, and a price of
    /// 0 is handled without dividing.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 2)]
    [InlineData(50, 100, 1)] // Too little for one: still 1, and the total shows red.
    [InlineData(999, 0, 1)] // Free goods are bought one at a time.
    public void The_most_that_a_balance_buys(long balance, int price, int most) =>
        Assert.Equal(most, ViewUnionStoreItemLogic.MostAffordable(balance, price));

    /// <summary>
    /// The check is made on the text as it would stand after the key, within the range 1 to 12
    /// passed below.
    /// </summary>
    [Theory]
    [InlineData("", '0', false)] // A leading 0 is below the least count.
    [InlineData("", '2', true)]
    [InlineData("2", '0', false)] // 20 is above the most.
    [InlineData("1", 'x', false)]
    public void A_typed_count_stays_a_whole_number_in_range(string text, char typed, bool accepted) =>
        Assert.Equal(accepted, ViewUnionStoreItemLogic.Accepts(text, typed, 1, 12));

    /// <summary>
    /// Units change at 60 minutes and at 24 hours, and remainders are dropped: 5 h 40 min shows 5
    /// h, and 50 hours show 2 d.
    /// </summary>
    [Theory]
    [InlineData(30, "30 min ago")]
    [InlineData(5 * 60 + 40, "5 h ago")]
    [InlineData(24 * 60, "1 d ago")]
    [InlineData(50 * 60, "2 d ago")]
    public void A_purchase_record_says_how_long_ago(int minutes, string expected)
    {
        // The ids do not name their units: alliance_shop_txt_hour holds the text for minutes and
        // alliance_shop_txt_time the one for hours.
        ADataAtlasManager.ReplaceDataWithType<Stringcontent>("""
            [{"id": "alliance_shop_txt_hour", "content": "{0} min ago"}, {"id": "alliance_shop_txt_time", "content": "{0} h ago"},
             {"id": "alliance_shop_txt_day", "content": "{0} d ago"}]
            """);
        Assert.Equal(expected, ViewUnionBuyRecordLogic.Age(TimeSpan.FromMinutes(minutes)));
    }

    [Fact]
    public void A_record_names_its_item_and_one_with_too_few_arguments_shows_them_as_they_stand()
    {
        ADataAtlasManager.ReplaceDataWithType<Stringcontent>(
            """[{"id": "bought", "content": "{0} bought {1} × {2}"}, {"id": "potion_name", "content": "Potion"}]""");
        ADataAtlasManager.ReplaceDataWithType<Item>("""[{"id": "potion", "itemName": "potion_name"}]""");
        // The item takes two lookups, from "potion" to its itemName in Item and from there to the
        // text. An id missing from the table, like "gone", is printed as it is.
        Assert.Equal("Ana bought 2 × Potion", ViewUnionBuyRecordLogic.Sentence(new UnionRecord { stringcontentID = "bought", paramsList = "Ana:2:potion" }));
        Assert.Equal("Ana bought 2 × gone", ViewUnionBuyRecordLogic.Sentence(new UnionRecord { stringcontentID = "bought", paramsList = "Ana:2:gone" }));
        // Two arguments cannot fill three placeholders, and string.Format would throw, so they are
        // joined with a space.
        Assert.Equal("Ana 2", ViewUnionBuyRecordLogic.Sentence(new UnionRecord { stringcontentID = "bought", paramsList = "Ana:2" }));
    }

    /// <summary>
    /// The office bonus adds to 10 free opens: 10 + 2 - 5 leaves 7 of 12. VIP opens are used only
    /// after the free ones, so with 15 opened and no bonus, 5 go to the VIP total of 10 and leave
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3, 7, 12, 30, 30)] // Office bonus 2, five opened, VIP level 3.
    [InlineData(0, 15, 1, 0, 10, 5, 10)]
    public void The_gift_opens_left_today(int bonus, int opened, int vip, int freeLeft, int freeTotal, int vipLeft, int vipTotal)
    {
        Assert.Equal((freeLeft, freeTotal), ViewUnionGiftLogic.FreeOpensLeft(bonus, opened));
        Assert.Equal((vipLeft, vipTotal), ViewUnionGiftLogic.VipOpensLeft(vip, bonus, opened));
    }

    [Fact]
    public void City_income_grows_at_its_rate_a_second_and_is_offered_from_two_fifths_of_the_longest_time()
    {
        Assert.Equal(1008 + 500, CityBufferArgs.Projected(500, 3600, 1000)); // 1000 s × 3600 × 0.00028.
        // A negative stock with no income is shown as 0, not as a debt.
        Assert.Equal(0, CityBufferArgs.Projected(-5000, 0, 10));
        // Two fifths of 3600 is 1440, so 1439 is the last second at which nothing is offered.
        var arg = new CityBufferArgs { maxAccumulateTime = 3600, timer = 1439, foodCount = 1 };
        Assert.False(arg.canGetReward);
        arg.timer = 1440;
        Assert.True(arg.canGetReward);
        arg.foodCount = 0;
        Assert.False(arg.canGetReward); // Nothing to collect.
    }

    /// <summary>
    /// The number is taken as written, so GT(3) gives 3 and not 4. Conditions without that
    /// function, or empty ones, ask for level 0.
    /// </summary>
    [Theory]
    [InlineData("IsNPCCityLevelGT(3)", 3)]
    [InlineData("IsInUnion()", 0)]
    [InlineData("", 0)]
    public void The_level_up_reads_the_city_level_its_condition_asks_for(string condition, int level) =>
        Assert.Equal(level, ViewUpgradeUnionLogic.RequiredCityLevel(condition));

    [Fact]
    public void Each_science_stands_once_under_every_stage_that_its_levels_name_and_every_stage_has_a_title()
    {
        // "a" is listed twice in stage 1 to test for duplicates, and again in stage 3, where it
        // must reappear. "gone" is the only science of stage 2 and is refused by the filter,
        // leaving that stage with its title alone.
        List<Alliancetechlevel> levels =
        [
            new() { techid = "a", stage = 1 }, new() { techid = "a", stage = 1 }, new() { techid = "b", stage = 1 },
            new() { techid = "a", stage = 3 }, new() { techid = "gone", stage = 2 },
        ];
        // The titles are the entries from "-10" to "-14", one for each of five stages, so stage 3
        // stands under "-12". Stages 4 and 5 have no levels and still get theirs.
        Assert.Equal(["-10", "a", "b", "-11", "-12", "a", "-13", "-14"],
            ViewUnionDonationAdapter.Entries(levels, id => id != "gone"));
    }
}
