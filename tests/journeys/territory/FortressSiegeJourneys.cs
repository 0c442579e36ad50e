using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>A member attacks the fortress of another alliance from its ring, and watches it burn, mend and be rebuilt.</summary>
public sealed class FortressSiegeJourneys
{
    /// <summary>
    /// The ring's Attack sends troops that strike the unguarded fortress: its popup then reads it burning below full defence, and
    /// the veteran's report and the defending leader's name the fight at a fortress. The server turned the march back with
    /// "Your troops cannot do that there.". A fortress whose defence is gone is rebuilt and then protected, and its Attack says
    /// so; after both it may be attacked again.
    /// </summary>
    [Fact]
    public void A_member_attacks_another_alliances_fortress_which_burns_and_is_rebuilt_once_its_defence_is_gone()
    {
        using var pilot = GamePilot.Start("veteran");
        var fortress = pilot.OnServer(player =>
            player.Realm.World().All<MapAllianceFortress>().First(other => other.AllianceId != player.Profile().AllianceId));
        var leader = pilot.OnServer(player => player.Realm.LeaderOf(player.Realm.FindAlliance(fortress.AllianceId)!));
        pilot.EnterWorld();
        Attack(pilot, fortress.Tile);
        pilot.Settle();
        Assert.DoesNotContain("cannot do that", pilot.Has("generalTips") ? pilot.Text("generalTips") : "");
        Assert.Single(pilot.OnServer(player => player.Outside()));
        Fight(pilot);

        Assert.Equal(MapAllianceFortress.Burning, pilot.OnServer(_ => fortress.State));
        Assert.Equal("report_title_fortress",
            pilot.NewMail().Last(mail => mail.IsBattleReport).fightReport.title);
        Assert.Equal("report_title_fortress_defence", pilot.OnServer(_ =>
            leader.State<MailBox>().Lines.Last(mail => mail.Kind == Mail.BattleReport).Fight!.Title));
        Ring(pilot, fortress.Tile);
        Assert.StartsWith("Burning", pilot.Text("fortress_status"));
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        // Home again, the troops go once more, and the last of its defence goes to them.
        pilot.FinishMarch();
        Assert.Empty(pilot.OnServer(player => player.Outside()));
        pilot.OnServer(player => fortress.Damage = fortress.DefenceMax - 1);
        Attack(pilot, fortress.Tile);
        pilot.Settle();
        Fight(pilot);
        Assert.Equal(MapAllianceFortress.Rebuilding, pilot.OnServer(_ => fortress.State));
        Ring(pilot, fortress.Tile);
        Assert.StartsWith("Being rebuilt", pilot.Text("fortress_status"));
        pilot.TapPopup("Attack");
        pilot.Settle();
        Assert.Equal("This fortress is under protection.", pilot.Text("generalTips"));
        Assert.False(pilot.IsShown("getWarView2"));
        AUIManager.CloseAllDialogs(DialogNames.HUD);

        pilot.Advance(FortressSieges.RebuildSeconds);
        Ring(pilot, fortress.Tile);
        Assert.StartsWith("Protected", pilot.Text("fortress_status"));
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Advance(FortressSieges.ProtectionSeconds);
        Ring(pilot, fortress.Tile);
        Assert.StartsWith("Intact", pilot.Text("fortress_status"));
    }

    /// <summary>
    /// While a neighbour's troops are on their way to the veteran's alliance's fortress the radar warns of it, and when they have
    /// struck it, the veteran, who leads the alliance, reads the defence's report, which places his side at the fortress: the
    /// server always said that it was not attacked, and the fortress could not be attacked at all, and then the report placed
    /// the defence at his city.
    /// </summary>
    [Fact]
    public void The_radar_warns_of_an_attack_on_the_alliances_fortress_and_its_leader_reads_the_defence()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        var fortress = pilot.OnServer(player => player.Realm.World().FortressOf(player.Profile().AllianceId)!);
        var march = pilot.OnServer(player =>
        {
            Assert.Equal(player, player.Realm.LeaderOf(player.Alliance()!));
            var enemy = player.Realm.Neighbours.First(other => other.Profile().AllianceId is not 0 and var id && id != fortress.AllianceId);
            enemy.MoveTroops(null, TroopState.Home, [new Goods("lightTank", 100)]);
            return enemy.Dispatch(new MarchRequest(MarchOrder.Occupy, fortress.Tile, null, [new("lightTank", 100)], "", ""));
        });
        pilot.Run(0.5);
        Assert.True(UnionInfo.UnionFortressBeAttacked);

        pilot.Advance(pilot.OnServer(player => march.EndsAt - player.Realm.Now) + 5);
        pilot.Run(0.5);
        Assert.False(UnionInfo.UnionFortressBeAttacked);
        Assert.Equal("report_title_fortress_defence", pilot.NewMail().Last(mail => mail.IsBattleReport).fightReport.title);

        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_fight");
        pilot.Tap("btn_info3");
        pilot.Wait("mail_CombatReportsView");
        pilot.Run(0.5);
        Assert.True(pilot.Has("text:Fortress Defence Defeat"));
        // The defending side stands at the fortress, where the report's place is, not at the leader's city far from it.
        var at = $"X：{fortress.Tile.X},Y:{fortress.Tile.Y}";
        Assert.Equal(at, pilot.Text("text_coordinate_me"));
        Assert.NotEqual(pilot.OnServer(player => player.Home()), fortress.Tile);
    }

    private static void Attack(GamePilot pilot, Tile site)
    {
        Ring(pilot, site);
        pilot.TapPopup("Attack");
        pilot.Wait("getWarView2");
        pilot.Tap("btn_getWar");
    }

    /// <summary>The march reaches the fortress and fights there.</summary>
    private static void Fight(GamePilot pilot)
    {
        pilot.FinishMarch();
        pilot.Advance(5);
        pilot.Run(0.5);
    }

    private static void Ring(GamePilot pilot, Tile site)
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        pilot.LookAt(site.X, site.Y);
        pilot.TapTile(site.X, site.Y);
        if (pilot.IsShown(WorldGuideTipsView.DialogName))
            pilot.Back();
        pilot.Wait(DialogNames.WorldRingMenu);
        pilot.Run(0.6);
    }
}
