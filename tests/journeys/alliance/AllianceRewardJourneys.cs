using Vorlund.LocalServer;
using static Vorlund.Client.Alliances.UnionInfo;

namespace Vorlund.Journeys;

public sealed class AllianceRewardJourneys
{
    /// <summary>
    /// After a night away the income has gathered for its longest: the clock said "00:00:00" beside the amounts, as the server
    /// stood it still once full.
    /// </summary>
    [Fact]
    public void A_full_gathering_shows_its_longest_time_and_pays_what_it_shows()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player =>
        {
            player.State<CityIncome>().Since = player.Realm.Now - 10 * 3600;
            player.PushCityIncome();
        });
        OpenFromAlliance(pilot, "btn_jiangli", AllianceRewardView.DialogName);
        pilot.Run(2);
        Assert.Contains("08:00:00", pilot.Text("tips_1"));
        Assert.Equal(Theme.Color("bad"), pilot.Find("tips_1").Require<Label>().Color);

        // The amounts stand still, and the collection pays them.
        var shown = pilot.Text("food_num1");
        pilot.Run(90);
        Assert.Equal(shown, pilot.Text("food_num1"));
        var food = pilot.OnServer(player => player.Owned("food"));
        pilot.Tap("Btn_getall");
        pilot.WaitUntil(() => AllianceCityController.GetInstance().Arg!.cumulativeTime == 0, "the income to start afresh");
        var paid = pilot.OnServer(player => player.Owned("food")) - food;
        Assert.Equal(AllianceCityIncome.Amount(7560, 8 * 3600), paid);
        Assert.Equal(shown, AGameTools.ToResourceString(paid));

        // The next gathering is offered again once it has come to 40 % of its longest, with no login between: the record that
        // follows the claim holds no amounts, and the red point stayed off until the next login's.
        const int offeredFrom = 8 * 3600 * 2 / 5;
        Assert.False(pilot.Has("citytag_red"));
        pilot.Advance(offeredFrom - 60);
        Assert.False(pilot.Has("citytag_red"));
        pilot.Advance(65);
        Assert.True(pilot.Has("citytag_red"));
        Assert.Equal(AllianceCityIncome.Amount(7560, offeredFrom), AllianceCityController.GetInstance().Arg!.foodCount);
    }

    [Fact]
    public void A_member_collects_the_cities_income_the_land_tax_and_an_office_award_from_the_reward_panel()
    {
        using var pilot = GamePilot.Start("veteran");
        long Owned(string goods) => pilot.OnServer(player => player.Owned(goods));
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        Assert.Equal(["npccity2", "npccity6"], UserUnion.occupiedCitys.Select(city => city.id));

        // Two cities yield 7,200 food an hour; the leader's rank adds 5 %.
        Assert.Equal("+7560/h", pilot.Text("cityaddicon_num1"));

        // The income has gathered for three hours, at the rate that the client counts.
        pilot.Tap("btn_jiangli");
        pilot.Wait(AllianceRewardView.DialogName);
        var arg = AllianceCityController.GetInstance().Arg!;
        Assert.Equal((2, 3 * 3600_000L, 1), (arg.currentCityNum, arg.cumulativeTime, arg.clock));
        var food = Owned("food");
        var gathered = arg.foodCount;
        Assert.Equal(AllianceCityIncome.Amount(7560, 3 * 3600), gathered);
        pilot.Run(2);
        Assert.Contains("03:00:0", pilot.Text("tips_1"));
        pilot.Tap("Btn_getall");
        pilot.WaitUntil(() => arg.cumulativeTime == 0, "the income to start afresh");
        Assert.InRange(Owned("food") - food, gathered, gathered + 50);
        pilot.Tap("Btn_getall");
        pilot.Wait("generalTips");
        Assert.Contains("no city income", pilot.Text("generalTips"));

        // The land tax: the share flies to the counters only once the server has granted it.
        pilot.Tap("m_landPanel");
        pilot.WaitUntil(() => AllianceBuildingController.Instance.territoryData is { hasGet: 1 }, "the land tax");
        var tax = AllianceBuildingController.Instance.territoryData!.canGetFoodTax;
        food = Owned("food");
        pilot.Tap("m_landGetBtn");
        pilot.WaitUntil(() => Owned("food") == food + tax, "the tax to be paid");
        pilot.WaitUntil(() => pilot.Has("m_getTipTran"), "the countdown to the next claim");
        var refused = Owned("food");
        pilot.Tap("m_landGetBtn");
        pilot.Settle();
        Assert.Equal(refused, Owned("food"));

        // The office award of the lowest level waiting; once claimed, nothing is left to claim.
        pilot.Tap("tab_office");
        Assert.Equal([1], MilitaryRankController.GetInstance().hasntGetAwardIds!);
        var gold = pilot.OnServer(player => player.Owned("add_gold_10"));
        pilot.Tap("m_GetBtn");
        pilot.WaitUntil(() => MilitaryRankController.GetInstance().hasntGetAwardIds is [], "the award to be claimed");
        Assert.Equal(gold + 1, pilot.OnServer(player => player.Owned("add_gold_10")));
        pilot.WaitUntil(() => pilot.Has("m_hasGetTran"), "the tab to show every award claimed");
        Assert.False(pilot.Has("m_GetBtn"));
        pilot.Tap("getitemInfo/close");
        pilot.WaitUntil(() => !pilot.IsShown("getitemInfo"), "the award's items to close");

        // The gifts' tab counts again what a gift opened in their dialog leaves: one waiting less, one free open less.
        pilot.Tap("tab_gift");
        Assert.Equal(("Gifts waiting: 5", "(10/10)"), (pilot.Text("m_canGetNumTxt"), pilot.Text("m_gotNumTxt")));
        pilot.Tap("m_goBtn");
        pilot.Wait("allianceGiftView");
        var exp = UserUnion.unionGiftSet.exp;
        pilot.Tap("Btn_open");
        pilot.WaitUntil(() => UserUnion.unionGiftSet.exp > exp, "the gift to be opened");
        pilot.Tap("allianceGiftView/close");
        pilot.WaitUntil(() => !pilot.IsShown("allianceGiftView"), "the gifts to close");
        Assert.Equal(("Gifts waiting: 4", "(9/10)"), (pilot.Text("m_canGetNumTxt"), pilot.Text("m_gotNumTxt")));

        // After midnight the day's opens are whole again, with no other change in the alliance to bring the count.
        pilot.Advance(pilot.OnServer(player => (player.Realm.Today + 1) * TimeSpan.SecondsPerDay - player.Realm.Now) + 60);
        Assert.Equal(0, UserUnion.GetUserSelf()!.memberGift.gotNum);
        pilot.Back();
        pilot.Tap("btn_jiangli");
        pilot.Wait(AllianceRewardView.DialogName);
        pilot.Tap("tab_gift");
        Assert.Equal("(10/10)", pilot.Text("m_gotNumTxt"));
    }

    /// <summary>
    /// A member who leaves his alliance and joins it again an hour later finds none of its cities' income or its land's tax
    /// gathered for him from before: the income read three hours gathered, and the tax a whole day's share, the moment he was
    /// back. What they yield from then on is his.
    /// </summary>
    [Fact]
    public void A_member_who_joins_again_gathers_the_cities_income_and_the_land_tax_from_his_joining()
    {
        using var pilot = GamePilot.Start("veteran");
        var allianceId = pilot.LeaveTheAllianceOnTheServer();
        pilot.Advance(AllianceCooldown.Seconds);
        var joined = pilot.OnServer(player =>
        {
            player.Enter(player.Realm.FindAlliance(allianceId)!);
            return player.Realm.Now;
        });
        OpenFromAlliance(pilot, "btn_jiangli", AllianceRewardView.DialogName);
        Assert.Equal(0, AllianceCityController.GetInstance().Arg!.cumulativeTime);
        pilot.Tap("m_landPanel");
        pilot.WaitUntil(() => AllianceBuildingController.Instance.territoryData is not null, "the land tax");
        // What the land yielded in the seconds since he joined; a day's share was some hundred thousand. The joining counts as
        // his last claim: the tab counts down to the next one rather than saying nothing waits while the share grows.
        var tax = AllianceBuildingController.Instance.territoryData!;
        Assert.InRange(tax.canGetFoodTax, 0, 20);
        Assert.Equal(0, tax.hasGet);
        Assert.InRange(tax.time, 3600, 4 * 3600);

        pilot.Advance(3600);
        Assert.Equal(joined, pilot.OnServer(player => player.State<CityIncome>().Since));
        pilot.Back();
        pilot.Tap("btn_jiangli");
        pilot.Wait(AllianceRewardView.DialogName);
        pilot.Tap("m_landPanel");
        pilot.WaitUntil(() => AllianceBuildingController.Instance.territoryData is { canGetFoodTax: > 0 }, "an hour's tax");
    }

    /// <summary>
    /// The land tax's tab, left for the offices' and shown again, still said its share was ready after the claim had paid it,
    /// with the amounts and the red point, and the next press was refused as too early.
    /// </summary>
    [Fact]
    public void The_land_tax_tab_shown_again_after_another_shows_the_wait_once_its_share_is_claimed()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenFromAlliance(pilot, "btn_jiangli", AllianceRewardView.DialogName);
        pilot.Tap("m_landPanel");
        pilot.WaitUntil(() => AllianceBuildingController.Instance.territoryData is { hasGet: 1 }, "the land tax");
        // The share prints its amount in plain digits.
        var share = AllianceBuildingController.Instance.territoryData!.canGetFoodTax;
        Assert.InRange(share, 1000, long.MaxValue);
        Assert.Equal(share.ToString(CultureInfo.InvariantCulture), pilot.Find("m_canGetFoodTaxTxt").Require<Label>().Printed);
        pilot.Tap("tab_office");
        pilot.Tap("m_landPanel");
        var food = pilot.OnServer(player => player.Owned("food"));
        pilot.Tap("m_landGetBtn");
        pilot.WaitUntil(() => pilot.OnServer(player => player.Owned("food")) > food, "the tax to be paid");
        pilot.WaitUntil(() => pilot.Has("m_getTipTran"), "the countdown to the next claim");
        Assert.False(pilot.Has("m_getTran"));
        Assert.False(pilot.Has("m_getRedPoint"));
        Assert.Equal("0", pilot.Text("m_canGetFoodTaxTxt"));
    }

    /// <summary>
    /// The main screen's alliance badge counted the land tax waiting to be claimed only once the alliance's panel had asked
    /// for the territory: at login it stood one below what the panel's own badges added up to, and rose as the panel closed.
    /// </summary>
    [Fact]
    public void The_main_screens_alliance_badge_counts_the_land_tax_from_the_login_on()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.Equal((byte?)1, AllianceBuildingController.Instance.territoryData?.hasGet);
        var atLogin = pilot.Text("btn_uni_num");
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Back();
        pilot.WaitUntil(() => !pilot.IsShown("allianceView"), "the alliance to close");
        Assert.Equal(atLogin, pilot.Text("btn_uni_num"));
    }

    /// <summary>
    /// A newcomer who joined an alliance that holds cities came back a day later to a full gathering of their income: the main
    /// screen's alliance badge left it out until the alliance's panel had looked at it, and then rose by one as a chest was
    /// opened, which should have taken one away.
    /// </summary>
    [Fact]
    public void The_main_screens_alliance_badge_counts_a_full_city_income_after_a_restart_and_drops_by_one_for_a_chest()
    {
        using var pilot = GamePilot.Start("new");
        pilot.AwaitTheInvitationToAnAlliance();
        pilot.Back();
        pilot.Push(ANetCode.NTC_DTCD_UNION_RECC_ACTIVE_UNION_POINT, writer => writer.Byte(1));
        pilot.Tap("moreBtn");
        pilot.Wait("HUD_more");
        pilot.Tap("allianceRecommendbtn");
        pilot.Wait("allianceRecommendView");
        pilot.Tap("Button_join");
        pilot.Wait("allianceView");
        Assert.NotEmpty(UserUnion.occupiedCitys);

        pilot.Restart(again =>
        {
            // A login on a new day offers that day's gift pack, a moment later.
            again.Run(1);
            if (again.IsShown("giftView_new"))
                again.Tap("giftView_new/close");
            var atStart = int.Parse(again.Text("btn_uni_num"), CultureInfo.InvariantCulture);
            Assert.True(again.OnServer(player => player.Realm.Now - player.State<CityIncome>().Since) >= 8 * 3600);

            again.Tap("btn_uni");
            again.Wait("allianceView");
            again.Tap("btn_uniongift");
            again.Wait("allianceGiftView");
            var opened = UserUnion.GetUserSelf()!.memberGift.gotGifts.Count;
            again.Tap("Btn_open");
            again.WaitUntil(() => UserUnion.GetUserSelf()!.memberGift.gotGifts.Count > opened, "the chest to be opened");
            Assert.Equal($"{atStart - 1}", again.Text("btn_uni_num"));
        }, afterSeconds: 86_400);
    }

    [Fact]
    public void The_alliance_cities_list_their_yields_and_the_office_details_browse_the_offices()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenFromAlliance(pilot, "panel_havecity", ViewAllianceCityLogic.DialogName);
        pilot.WaitUntil(() => pilot.Has("citytype"), "the cities");
        Assert.Equal("2 / 2", pilot.Text("max_city_num"));
        var cells = ViewAllianceCityLogic.Instance!.listViewInstance.Node.GetComponentsInChildren<ViewAllianceCityMapper>();
        var pass = cells.Single(cell => cell.npccity?.id == "npccity6");
        Assert.Equal(("+0/h", "+900/h"), (pass["icon3_num"].Text.Text, pass["icon4_num"].Text.Text));
        Assert.Equal("+600/day", pass["icon1_num"].Text.Text);
        // The city's tile stands as its two whole numbers with a comma between them.
        Assert.Matches(@"^\d+,\d+$", pass["coordinatenum"].Text.Text);

        pilot.Tap("btn_detail");
        pilot.Wait(AllianceCityIncomeDetailView.DialogName);
        Assert.Equal("+1700/h", pilot.Text("cityResource3"));
        var rows = pilot.Find("m_miliGrid").GetComponentsInChildren<CityIncomeCell>();
        Assert.Equal([true, false], rows.Take(2).Select(row => row.m_miliTxt.Color == Theme.Color("gold")));
        pilot.Tap("m_miliBtn");
        pilot.Wait("allianceMilitaryRankView");

        // The details open on the member's office, the lowest, and browse to the highest.
        pilot.Tap("m_iconBtn");
        pilot.Wait(MilitaryRankDetailView.DialogName);
        Assert.False(pilot.Has("m_lefetBtn"));
        var offices = MilitaryRankController.GetInstance().AllMilitarys.Count;
        for (var level = 2; level <= offices; level++)
            pilot.Tap("m_rightBtn");
        Assert.Equal((false, true), (pilot.Has("m_rightBtn"), pilot.Has("m_lefetBtn")));
        var points = pilot.Find("m_points").GetComponentsInChildren<Toggle>();
        Assert.Equal(offices - 1, Array.FindIndex([.. points], point => point.IsOn));
        Assert.Single(points, point => point.IsOn);
        Assert.False(pilot.Has("go_panel"));
        pilot.Tap("m_closeBtn");
        pilot.WaitUntil(() => !pilot.IsShown(MilitaryRankDetailView.DialogName), "the details to close");

        // A promotion shows the new office.
        pilot.OnServer(player =>
        {
            player.Realm.OfficeOf(player.Id).Level = 2;
            player.PushOffice();
        });
        pilot.Wait(MilitaryRankUpLvDetail.DialogName);
        Assert.Equal(MilitaryRankController.GetInstance().CurrMilitary!.military!.name.ToI18NString(), pilot.Text("m_nameTxt"));
        Assert.StartsWith("City income +2%", pilot.Text($"{MilitaryRankUpLvDetail.DialogName}/m_rightTxts")); // The office's 0.02.
    }

    private static void OpenFromAlliance(GamePilot pilot, string button, string dialog)
    {
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap(button);
        pilot.Wait(dialog);
    }
}
