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
}
