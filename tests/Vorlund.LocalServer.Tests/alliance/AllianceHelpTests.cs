namespace Vorlund.LocalServer.Tests;

/// <summary>Asking the alliance for help with a building's work, on the game's own tables.</summary>
public sealed class AllianceHelpTests
{
    private readonly GameRealm game = new();

    /// <summary>
    /// The help bubble tapped in the work's last moment reaches the server after the work has ended. That is refused as work
    /// already done, which the player is told, and not as a request the game would never send.
    /// </summary>
    [Fact]
    public void Help_asked_for_work_that_has_just_ended_is_refused_as_work_done()
    {
        var veteran = game.Veteran;
        var idle = veteran.StandingBuildings().First(building => !veteran.TimersOf(building).Any());

        var refusal = Assert.Throws<Refusal>(() => veteran.AskForHelp(veteran.Alliance()!, idle));

        Assert.Equal("msg_city_work_done", refusal.TextId);
        Assert.DoesNotContain(veteran.Alliance()!.HelpRequests, help => help.PlayerId == veteran.Id && help.BuildingId == idle.Id);
    }
}

/// <summary>What the members who play hear of a help given to one of them.</summary>
public sealed class HelpContributionTests
{
    private const int Alliance = 51, MembersModule = 10020, CityId = 1;
    private const byte Ask = 14, ListMembers = 21;

    /// <summary>
    /// A computer-run member who helps with the veteran's work earns contribution, and the veteran's member list hears of his
    /// new figure: it kept the old one, which the next change of any member put back in the list that the member-list reply had
    /// set right (a helper who held 40 read 0).
    /// </summary>
    [Fact]
    public async Task The_members_are_told_of_the_contribution_that_a_help_earns()
    {
        using var game = await VeteranInTheGame.Start();
        var buildingId = game.OnVeteran(veteran =>
        {
            var building = veteran.StandingBuildings().First(each => !veteran.TimersOf(each).Any()
                && each.Level < veteran.Realm.Tables.Get<BuildingRow>()[each.Kind].MaxLevel);
            veteran.Grant(Goods.Gold, 1_000_000);
            veteran.Upgrade(building, PayMode.BuyMissing);
            return building.Id;
        });
        Assert.Equal(0, game.Client.Ask(Alliance, new WireWriter().Byte(Ask).Int32(CityId).Int64(buildingId)).Byte());

        game.Clock.Seconds += 30;
        game.Server.Tick();
        var (helperId, contribution) = game.OnVeteran(veteran =>
        {
            var help = veteran.Alliance()!.HelpRequests.Single(open => open.PlayerId == veteran.Id);
            var helper = Assert.Single(help.Helpers);
            return (helper, veteran.Alliance()!.Members.Single(member => member.PlayerId == helper).Contribution);
        });
        var allianceId = game.OnVeteran(veteran => veteran.Profile().AllianceId);
        var (pushes, _) = game.Client.AskWithPushes(Alliance, new WireWriter().Byte(ListMembers).Int64(allianceId));

        var told = pushes.Where(push => push.Module == MembersModule).Select(push => FirstMember(push.Fields))
            .Where(member => member.Id == helperId).Select(member => member.Contribution);
        Assert.Contains(contribution, told);
        Assert.Empty(game.Problems);
    }

    /// <summary>The first member record of a push of the member list: his id and contribution.</summary>
    private static (long Id, long Contribution) FirstMember(WireReader push)
    {
        push.Int32();
        if (push.Int32() == 0)
            return (0, 0);
        var (id, _, _, _, _) = (push.Int64(), push.Int64(), push.String16(), push.Int32(), push.Int32());
        return (id, push.Int64());
    }
}
