using System.Globalization;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The VIP screen, its ways to VIP time and points, and the news of a new level.</summary>
public sealed class VipJourneys
{
    [Fact]
    public void TheVipScreenShowsTheLevelAndItsPrivilegesAndANewLevelIsAnnounced()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Tap("btn_vip");
        pilot.Wait(ViewVipLogic.DialogName);
        var level = ANetModulesDataAtlas.vipInfo.level;
        Assert.Equal(($"{level}", $"{level + 1}"), (pilot.Text("left_vipnum"), pilot.Text("right_vipnum")));
        Assert.True(pilot.Find("panel_activated").Active);
        Assert.Contains(":", pilot.Text("time_Countdown"), StringComparison.Ordinal);
        Assert.Contains("Food output", pilot.Text("achieve_list"), StringComparison.Ordinal);

        // The pages out of view list their privileges after the one in view, each as a page of its own would.
        var pages = ViewVipLogic.instance!.alistView!.Node.Children
            .Select(cell => cell.GetComponent<ViewVipListCellMapper>()!).ToList();
        Assert.Equal(ViewVipLogic.LevelCount - 1, pages.Count);
        pilot.WaitUntil(() => pages.All(page => page.IsListed), "every page listed");
        pilot.Run(0.1);
        Assert.All(pages, page => Assert.Equal(
            ViewVipListCellListAdapter.Compare(ViewVipLogic.Row(page.Page + 1), ViewVipLogic.Row(page.Page + 2)).Count,
            page.grid.Node.ChildCount));

        pilot.Tap("rightArrow");
        pilot.Advance(1);
        Assert.Equal($"{level + 2}", pilot.Text("right_vipnumsmall").Trim());

        pilot.Tap("activatebtn_main");
        pilot.Wait(ViewUsePropsLogic.DialogName);
        Assert.Equal("VIP Time", pilot.Text("resPropsView/title"));
        Assert.Equal(PropKind.VipTime, ANetModulesDataAtlas.propType);
        pilot.Back();
        pilot.Tap("btn_getmore");
        pilot.Wait(ViewUsePropsLogic.DialogName);
        Assert.Equal(RecommendGoodsType.VipCode, ANetModulesDataAtlas.recommendGoodsType);

        // The goods recommended beside the VIP points: their details without a countdown, and a purchase with a coupon.
        Assert.Equal("VIP Points Pack", pilot.Text("gfit_list/giftname"));
        pilot.Tap("showmore");
        pilot.Wait(ViewFirstGoodsLogic.DialogName);
        Assert.False(pilot.Has("time_panel"));
        pilot.Advance(2 * TimeSpan.SecondsPerDay); // Recommended goods never close by time.
        Assert.True(pilot.IsShown(ViewFirstGoodsLogic.DialogName));
        pilot.Tap("giftView_new/close");
        pilot.Tap("gfit_list/buyBtn");
        pilot.Wait(ChargeCouponUseView.ViewId);
        var chosen = ChargeCouponUseView.instance!.cells;
        Assert.Equal([false, true, false], chosen.Select(cell => cell.selected)); // Of two equal values, the first.
        Assert.Equal("$9.99", pilot.Text("finalPriceText"));
        pilot.Tap("selectBtn[2]");
        Assert.Equal([false, false, true], chosen.Select(cell => cell.selected));
        pilot.Tap("coupon_use/close");
        pilot.Back();

        var points = pilot.OnServer(player => player.Realm.Tables.Get<ViplevelRow>()[$"{level + 1}"].Exp - player.State<VipState>().Points);
        pilot.OnServer(player => player.Grant(Goods.VipPoints, points));
        pilot.Wait(ViewViplevelUpShowLogic.DialogName);
        Assert.Equal(($"{level}", $"{level + 1}"), (pilot.Text("text_vipnumleft"), pilot.Text("text_vipnumright")));
        Assert.False(pilot.IsShown(ViewVipLogic.DialogName));
        Assert.Equal($"VIP{level + 1}", pilot.Text("vip_num"));
        pilot.Tap("btn_activateNow");
        Assert.Contains("already active", pilot.Text("generalTips"), StringComparison.Ordinal);
        pilot.Tap("btn_see");
        Assert.False(pilot.IsShown(ViewViplevelUpShowLogic.DialogName));

        // The tip that other screens open with a text of their own.
        ViewVipActiveLogic.Show("Sign in with VIP active for twice the reward.");
        pilot.Wait(ViewVipActiveLogic.DialogName);
        Assert.Equal("Sign in with VIP active for twice the reward.", pilot.Text("tips"));
        pilot.Tap("Btn_sure");
        pilot.Wait(ViewUsePropsLogic.DialogName);
        Assert.False(pilot.IsShown(ViewVipActiveLogic.DialogName));
    }

    /// <summary>
    /// While VIP time runs, the privileges of its level show where the game uses them, as the server reckons them: stamina
    /// returns sooner, the depot protects more, the hospital has more beds, research is faster, a march carries more and a batch
    /// is larger. Once the time has run out they are gone. The Command Post's and the academy's details left out the march room
    /// and the larger batch that the march screen and training had.
    /// </summary>
    [Fact]
    public void VipTimesPrivilegesShowWhereTheGameUsesThemUntilItRunsOut()
    {
        using var pilot = GamePilot.Start("veteran");
        RaiseToTheTopLevel(pilot);
        var row = pilot.OnServer(player => player.ActiveVip())!;
        Assert.True(row.ImpVitSp > 0 && row.SProdLimit > 0 && row.AddHospCapa > 0 && row.ResSpeed > 0 && row.TroopsLimit > 0
            && row.SoldLimit > 0);
        var active = Figures(pilot);

        pilot.OnServer(player => player.AddVipTime(1 - player.VipSecondsLeft()));
        pilot.Advance(2);
        Assert.Null(pilot.OnServer(player => player.ActiveVip()));
        var ended = Figures(pilot);
        // The depot's protection bonus adds the VIP's share to what else protects (the alliance's fortress), on the depot's
        // own figure.
        var (depot, withoutVip) = pilot.OnServer(player =>
            ((long)player.Effect(BuildingKind.Depot, 0), player.Bonus(BonusId.Protection)));

        Assert.Equal((long)(ended.StaminaSeconds / (1 + row.ImpVitSp)), active.StaminaSeconds);
        Assert.Equal(depot + (long)Math.Ceiling(depot * withoutVip), ended.ProtectedFood);
        Assert.Equal(depot + (long)Math.Ceiling(depot * (withoutVip + row.SProdLimit / 100.0)), active.ProtectedFood);
        Assert.Equal(ended.Beds + row.AddHospCapa, active.Beds);
        Assert.Equal(ended.MarchSize + row.TroopsLimit, active.MarchSize);
        Assert.Equal((long)(ended.Batch * (1 + row.SoldLimit)), active.Batch);
        Assert.Equal(ended.ResearchBonus + row.ResSpeed, active.ResearchBonus, 0.0001);
    }

    /// <summary>
    /// While VIP time runs and after it has run out, the hospital shows the time and resources that healing then takes, cheaper
    /// and quicker with VIP, and the research centre the time that a research takes, as the server takes them.
    /// </summary>
    [Fact]
    public void TheHospitalAndTheResearchCentreShowWhatTheServerTakesWithVipAndWithout()
    {
        using var pilot = GamePilot.Start("veteran");
        RaiseToTheTopLevel(pilot);
        var row = pilot.OnServer(player => player.ActiveVip())!;
        Assert.True(row.ReduHospRes > 0 && row.ReduHospTime > 0 && row.ResSpeed > 0);
        var active = (Healing: Heal(pilot), Research: Research(pilot));

        pilot.OnServer(player => player.AddVipTime(1 - player.VipSecondsLeft()));
        pilot.Advance(2);
        Assert.Null(pilot.OnServer(player => player.ActiveVip()));
        var ended = (Healing: Heal(pilot), Research: Research(pilot));

        Assert.True(active.Healing.Seconds < ended.Healing.Seconds, $"{active.Healing.Seconds} s with VIP, {ended.Healing.Seconds} s without");
        Assert.True(active.Healing.Food < ended.Healing.Food, $"{active.Healing.Food} food with VIP, {ended.Healing.Food} without");
    }

    private static void RaiseToTheTopLevel(GamePilot pilot)
    {
        var points = pilot.OnServer(player =>
            player.Realm.Tables.Get<ViplevelRow>().MaxBy(row => row.VipLevel)!.Exp - player.State<VipState>().Points);
        pilot.OnServer(player => player.Grant(Goods.VipPoints, points));
        pilot.Wait(ViewViplevelUpShowLogic.DialogName);
        pilot.Tap("btn_see");
    }

    /// <summary>Heals 200 riflemen, the only wounded, checking the hospital's time and costs against what the server takes.</summary>
    private static (long Seconds, long Food) Heal(GamePilot pilot)
    {
        pilot.OnServer(player =>
        {
            player.MoveTroops(TroopState.Wounded, TroopState.Home, player.Troops(TroopState.Wounded));
            player.MoveTroops(null, TroopState.Wounded, [new Goods("rifleman", 200)]);
        });
        pilot.Run(0.5);
        pilot.OpenBuilding("Hospital", "Heal", "TreatmentView");
        pilot.Tap("btn_all");
        var (shown, shownTime) = (HealingCost.Of(ViewTreatmentLogic.SelectDic), pilot.Text("time_treatment"));
        var before = pilot.OnServer(player => shown.Resources.Keys.ToDictionary(id => id, player.Owned));
        pilot.Tap("btn_treatment");
        pilot.Settle();
        var (taken, seconds) = pilot.OnServer(player => (shown.Resources.Keys.ToDictionary(id => id, id => before[id] - player.Owned(id)),
            player.Timers.OfKind(BuildingTimers.Heal).Single().Duration));
        Assert.Equal(shown.Resources, taken);
        Assert.Equal((seconds, VLTime.SecondsAsFormattedString(seconds)), ((long)shown.Seconds, shownTime));
        pilot.Advance(seconds + 2);
        return (seconds, taken["food"]);
    }

    /// <summary>Studies the next level of farming, checking the time that its page shows against the server's.</summary>
    private static long Research(GamePilot pilot)
    {
        pilot.OpenBuilding("TechCenter", "Research", "collageView");
        pilot.Tap("btn_res");
        pilot.Wait("researchTechView");
        pilot.Tap("vertex_tech_farming/cell_btn");
        pilot.Wait("researchTechLevelUp");
        var shown = ViewResearchTechLevelUpLogic.instance!.ResearchSeconds();
        var shownText = pilot.Text("time_study");
        pilot.Tap("btn_study");
        pilot.Wait("researchTechView");
        var seconds = pilot.OnServer(player => player.Timers.OfKind(BuildingTimers.Research).Single().Duration);
        Assert.Equal((seconds, VLTime.SecondsAsFormattedString(seconds)), (shown, shownText));
        pilot.Advance(seconds + 2);
        pilot.Back();
        pilot.Back();
        return seconds;
    }

    /// <summary>What the profile, the buildings' details, the march screen and training show of the rates and sizes that VIP
    /// changes, each checked against the server's own figure.</summary>
    private static (long StaminaSeconds, long ProtectedFood, long Beds, long MarchSize, long Batch, double ResearchBonus) Figures(
        GamePilot pilot)
    {
        var (seconds, food, beds, size, batch) = pilot.OnServer(player =>
            (player.SecondsPerPoint(), player.Protected(0), player.HospitalBeds(), (long)player.MarchSize(), (long)player.TrainingBatch()));
        pilot.Tap("btn_heroInfo");
        pilot.Wait("hero_info");
        Assert.Equal($"One point returns every {seconds} seconds.", pilot.Text("recoverExplain_strength"));
        pilot.Back();
        Assert.Equal(size, ANetModulesDataAtlas.CurrentCity!.maxMarchCount);
        Assert.All(ANetModulesDataAtlas.CurrentCity.maxTrainingCount[..4], count => Assert.Equal(batch, count));

        Assert.Equal(food, Detail(pilot, "LogisticsCenter", 1));
        Assert.Equal(beds, Detail(pilot, "Hospital", 2));
        Assert.Equal(size, Detail(pilot, "CommandPost", 1));

        // The academies' figure is what they and bonuses add to the batch of a city without any.
        Assert.Equal(batch - Cities.BareTrainingBatch, Detail(pilot, "MilitarySchool", 1));
        var research = ANetModulesDataAtlas.buffAtlas.GetBuffWithBuffId(BonusId.ResearchSpeed, "TechCenter");
        Assert.Equal(pilot.OnServer(player => player.Bonus(BonusId.ResearchSpeed)), research, 0.0001);
        return (seconds, food, beds, size, batch, research);
    }
    /// <summary>A figure of a building's details with what bonuses add to it, as "542,000+54,200".</summary>
    private static long Detail(GamePilot pilot, string building, int row)
    {
        pilot.TapBuilding(building);
        pilot.Tap("text:Details");
        pilot.Wait("detailDialog");
        var figure = pilot.Text($"num{row}").Split('+').Sum(part => long.Parse(part, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        pilot.Back();
        return figure;
    }
}
