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
}
