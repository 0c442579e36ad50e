using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The gold mine contest with the computer-run players in it, as the player sees it on the map.</summary>
public sealed class GoldMineContestJourneys
{
    private const long Hour = 3600;

    /// <summary>
    /// As the contest opens a friend and a rival march on the last two mines. The player sees the rival beat the guards and
    /// occupy the mine with its countdown, sees the friend on the other, attacks the rival while the countdown runs, occupies
    /// the mine in their place and then works it.
    /// </summary>
    [Fact]
    public void ARivalOccupiesAMineAndThePlayerTakesItFromThem()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.Advance(pilot.OnServer(player => player.Realm.OpenedAt + 26 * Hour - player.Realm.Now) + 1);
        var (friendsMine, rivalsMine) = (Mine(pilot, 2), Mine(pilot, 3));
        var (friend, rival) = (Holder(pilot, friendsMine), Holder(pilot, rivalsMine));
        pilot.EnterWorld();

        Open(pilot, rivalsMine);
        pilot.Look("goldmine-vacant.png");
        Assert.Contains("Free to occupy", pilot.Text("txt_goldminestate1"));
        Assert.Contains("Closes in 01:59:", pilot.Text("modulesDialogWorld"));
        Assert.Contains("Guards", pilot.Text("txt_goldminestate2"));
        Assert.True(pilot.Has("btnGroupBg/text:Troops"));
        pilot.Back();

        while (pilot.OnServer(player => player.Realm.TroopsOn(rivalsMine).Count + player.Realm.TroopsOn(friendsMine).Count) < 2)
            pilot.Advance(pilot.OnServer(player => player.Realm.AllMarches().Where(march => march.To == rivalsMine || march.To == friendsMine)
                .Where(march => march.Phase != MarchPhase.Standing).Min(march => Math.Max(3, march.EndsAt - player.Realm.Now))));

        // The friend and the rival march in a formation, as a person's march does.
        var (formations, first) = pilot.OnServer(player => (player.Realm.AllMarches()
            .Where(march => march.To == rivalsMine || march.To == friendsMine).Select(march => march.Formation).ToList(),
            player.Realm.FirstFormation()));
        Assert.Equal([first, first], formations);

        Open(pilot, rivalsMine);
        pilot.Look("goldmine-occupying-rival.png");
        Assert.Equal(rival, pilot.Text("txt_goldminestate2"));
        Assert.Contains("Occupied in 00:0", pilot.Text("txt_goldminestate1"));
        Assert.True(pilot.Has("btnGroupBg/text:Attack"));
        Assert.False(pilot.Has("btnGroupBg/text:Recall") || pilot.Has("btnGroupBg/text:Troops"));
        pilot.Back();
        pilot.Look("goldmine-occupying-rival-map.png");

        // The friend's mine reads red as anyone else's, but offers no fight that the realm would refuse an ally.
        Open(pilot, friendsMine);
        pilot.Look("goldmine-occupying-friend.png");
        Assert.Equal(friend, pilot.Text("txt_goldminestate2"));
        Assert.Contains("Occupied in", pilot.Text("txt_goldminestate1"));
        Assert.Equal(Theme.Color("bad"), pilot.Find("txt_goldminestate1").Require<Label>().Color);
        Assert.True(pilot.Has("btnGroupBg/text:Details"));
        Assert.False(pilot.Has("btnGroupBg/text:Attack") || pilot.Has("btnGroupBg/text:Scout"));
        pilot.Back();

        Open(pilot, rivalsMine);
        pilot.TapPopup("Attack");
        pilot.SendMarch();
        // The march's end tells its arrival, not the fight's end that follows it: the fight is waited out, since a step to the
        // march's end once the fight is over would skip the whole occupation.
        while (pilot.OnServer(player => player.Outside().Single().Phase) == MarchPhase.Travelling)
            pilot.FinishMarch();
        pilot.WaitUntil(() => pilot.OnServer(player => player.Outside().Single().Phase) == MarchPhase.Standing, "the fight for the mine");
        pilot.Run(0.5);
        Assert.Equal(0, pilot.OnServer(player => player.Realm.TroopsOn(rivalsMine).Count(march => march.OwnerId != player.Id)));

        Open(pilot, rivalsMine);
        pilot.Look("goldmine-occupying-self.png");
        Assert.Contains("Occupied in", pilot.Text("txt_goldminestate1"));
        KeepsOffTheMarchRow(pilot);
        Assert.True(pilot.Has("btnGroupBg/text:Recall"));
        Assert.False(pilot.Has("btnGroupBg/text:Attack"));
        pilot.Back();

        pilot.FinishMarch();
        pilot.Run(0.5);
        Open(pilot, rivalsMine);
        pilot.Look("goldmine-occupied-self.png");
        Assert.Equal("Occupied", pilot.Text("txt_goldminestate1"));
        pilot.Back();
        pilot.Look("goldmine-occupied-self-map.png");

        Open(pilot, friendsMine);
        pilot.Look("goldmine-occupied-friend.png");
        Assert.Equal("Occupied", pilot.Text("txt_goldminestate1"));
        Assert.False(pilot.Has("btnGroupBg/text:Attack") || pilot.Has("btnGroupBg/text:Scout"));
        pilot.Back();

        // The event's list names the holders, the player's own in green.
        pilot.Tap("btn_goldMine");
        pilot.Tap("goldMineBar/text:View");
        pilot.Wait(GoldMineOccupy.DialogName);
        pilot.Look("goldmine-list.png");
        Assert.Equal((friend, "Ironside"), (pilot.Text("mineName2"), pilot.Text("mineName3")));
        Assert.All(new[] { "slot2", "slot3" }, slot => Assert.EndsWith("Occupied Go", pilot.Text(slot)));
        Assert.All(new[] { "slot0", "slot1" }, slot => Assert.EndsWith("Free to occupy Go", pilot.Text(slot)));
    }

    /// <summary>
    /// The card stands clear of the row of the player's own march at the head of the map, with its countdown: the card grows
    /// by a row once it has opened, and reached over the row's countdown.
    /// </summary>
    private static void KeepsOffTheMarchRow(GamePilot pilot)
    {
        var card = pilot.Find("card").WorldRect;
        var rows = ViewHUDLogic.Instance!.expeditionQueueListView.GetComponentsInChildren<HUDEventCellMapper>()
            .Select(row => row.Node.WorldRect).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.False(card.Overlaps(row), $"The card at {card} lies over the march row at {row}."));
    }

    private static Tile Mine(GamePilot pilot, int slot) => pilot.OnServer(player =>
        player.Realm.World().Find(player.Realm.State<GoldMineEventState>().Mines[slot])!.Tile);

    private static string Holder(GamePilot pilot, Tile mine) =>
        pilot.OnServer(player => player.Realm.OwnerOf(player.Realm.AllMarches().Single(march => march.To == mine)).Name);

    private static void Open(GamePilot pilot, Tile tile)
    {
        pilot.Run(0.5);
        pilot.TapPlace(tile.X, tile.Y);
    }
}
