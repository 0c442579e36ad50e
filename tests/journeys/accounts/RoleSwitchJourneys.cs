using System.Globalization;
using Vorlund.Client.Troops;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class RoleSwitchJourneys
{
    [Fact]
    public void ACommanderThatHasNotPlayedShowsNoZerosButSaysSo()
    {
        using var pilot = GamePilot.Start("veteran");
        ViewAccountTipstoggleRoleslogic.OpenDialog(() => { }, new AcconutInfo { serverName = "Amber Coast", playerName = "Grace" });
        pilot.Wait("AccountTips_toggleRoles");
        Assert.Equal((false, true), (pilot.Has("row_might"), pilot.Has("text_unplayed")));
        pilot.Back();

        ViewAccountTipstoggleRoleslogic.OpenDialog(
            () => { }, new AcconutInfo { serverName = "Amber Coast", playerName = "Ada", playerLevel = 9, cityLevel = 12, fightInfo = 84001 });
        pilot.Wait("AccountTips_toggleRoles");
        Assert.Equal((true, false), (pilot.Has("row_might"), pilot.Has("text_unplayed")));
        Assert.Equal("84,001", pilot.Find("info_hero_fight").Require<Label>().LaidOut.Text);
    }

    [Fact]
    public void ALineLostWhileTheSwitchWaitsForItsAnswerStillLeadsToTheNewRole()
    {
        using var pilot = GamePilot.Start();
        var server = LoginController.Instance.ServerName;
        pilot.AskForANewRole();
        var mainScreen = ViewHUDLogic.Instance;

        // The line drops as the request to switch goes out, before its answer leads back to the login.
        Input.Feed.Click(Elements.ScreenRect(pilot.Find("AccountTips_CNRoles/btn_2")).Center);
        pilot.WaitUntil(() => Input.Feed.IsIdle, "the tap to be taken");
        pilot.Reconnect();
        pilot.WaitUntil(() => !mainScreen.Exists(), "the return to login");
        pilot.WaitForGame();
        pilot.ExpectResponsive();
        Assert.NotEqual(server, LoginController.Instance.ServerName);
    }
    /// <summary>
    /// A switch to another role and back finds the first role as it was: its march still under way, the shop's badge with
    /// what waits in it and the week's calendar seen, where the coupons' red point lit on the way back, for the balance held was
    /// the other role's, and the calendar's stayed lit from the other role, who had not opened it.
    /// </summary>
    [Fact]
    public void ARoleSwitchedAwayFromAndBackToHasItsMarchAndNoNewRedPoints()
    {
        using var pilot = GamePilot.Start("veteran");
        var field = pilot.PutNearHome(new MapField { Resource = Goods.Food, Amount = 100_000 }, 4, -2);
        pilot.SendTanks(ExpeditionType.Expedition_Other, field, 1000);
        pilot.Tap("moreBtn");
        pilot.Tap("WeekCalendarbtn");
        pilot.Wait("activity_WeekCalendar");
        pilot.BackToMainScreen();
        var (badge, more) = (ViewHUDLogic.ChargeShopTipCount(), ViewHudMoreLogic.GetMoreUnreadNum());
        Assert.Single(WorldExpeditionTroop.myExpeditionTroopList);

        pilot.AskForANewRole();
        Switch(pilot);
        Assert.Empty(WorldExpeditionTroop.myExpeditionTroopList);
        Assert.True(ActivityWeekCalendarView.hasRedHint);

        pilot.Eval("DoModule('p_openAccountManagementView')");
        pilot.Wait("facebook_binding");
        pilot.Back();
        pilot.Wait("accountManagementView");
        pilot.Tap("btn_toggle_roles");
        pilot.Wait("AccountTips_toggleRoles");
        Switch(pilot);
        Assert.Equal("Ironside", ANetModulesDataAtlas.userInfo.userName);
        Assert.Single(WorldExpeditionTroop.myExpeditionTroopList);
        Assert.False(ExchangeController.Instance.chargeCouponInfo.GetRedHintState() || ActivityWeekCalendarView.hasRedHint);
        Assert.Equal((badge, more), (ViewHUDLogic.ChargeShopTipCount(), ViewHudMoreLogic.GetMoreUnreadNum()));
        Assert.Equal(badge.ToString(CultureInfo.InvariantCulture), pilot.Text("tipsChargeShop_num"));
    }

    private static void Switch(GamePilot pilot)
    {
        var mainScreen = ViewHUDLogic.Instance;
        pilot.Tap("btn_2");
        pilot.WaitUntil(() => !mainScreen.Exists(), "the return to login");
        pilot.WaitForGame();
    }
}
