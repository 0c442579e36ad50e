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
}
