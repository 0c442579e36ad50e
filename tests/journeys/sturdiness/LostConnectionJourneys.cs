using Vorlund.Client.Activities;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>The newcomer's hour and the veteran's tour and day on a line that breaks at every step.</summary>
public sealed class LostConnectionJourneys : IDisposable
{
    private const string Lost = "[Socket lost]";
    private const string GiftOffer = "giftView_new";

    /// <summary>The line breaks once in so many taps of the veteran's tour, while what the tap opened is still open.</summary>
    private const int TapsBetweenDrops = 12;

    private GamePilot pilot = null!;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void EveryDropLeadsThroughLoginToTheServersState()
    {
        pilot = GamePilot.Start("new");
        PlayEachWithDrops(CoreLoop.StepsWithoutTutorial);
    }

    /// <summary>The mech chapter, on the day after the newcomer's hour with the tutorial, on a line that breaks at every step.</summary>
    [Fact]
    public void EveryDropInTheMechChapterLeadsThroughLoginToTheServersState()
    {
        pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        CoreLoop.Play(pilot, CoreLoop.Steps);

        pilot.Restart(again => new LostConnectionJourneys { pilot = again }.PlayEachWithDrops(MechChapter.Steps),
            afterSeconds: TimeSpan.SecondsPerDay);
    }

    /// <summary>
    /// The tutorial follows the first march with the input off until it hears of the march's battle: a line lost then must
    /// still let the player take the offer to connect again, and the login must bring the server's state.
    /// </summary>
    [Fact]
    public void ALineLostWhileTheTutorialFollowsTheFirstMarchCanBeConnectedAgain()
    {
        pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        var attack = CoreLoop.Steps.Select(step => step.Name).ToList().IndexOf("attack the weakest rebels");
        foreach (var (_, play) in CoreLoop.Steps.Take(attack + 1))
            play(pilot);
        pilot.WaitUntil(() => BGuide.Instance is { activeGuide.id: BGuide.FOLLOW_EXPEDITION } guide && guide.IsGuideWaitResponse()
            && EventSystem.Current is null, "the tutorial to follow the march");

        pilot.ExpectError(Lost, pilot.Server.DropConnections);
        pilot.Wait(DialogNames.Reconnection);
        pilot.Tap($"{DialogNames.Reconnection}/Btn_sure");
        pilot.WaitForGame();
        pilot.ExpectResponsive();
        PlayerState.AssertAlike(pilot);
    }

    /// <summary>
    /// The interface takes no taps while the world camera flies: a line lost during a flight must still let the player take
    /// the offer to connect again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALineLostWhileTheWorldCameraFliesCanBeConnectedAgain(bool isAfterTheOffer)
    {
        pilot = GamePilot.Start();
        pilot.EnterWorld();
        void Fly()
        {
            MapJump.FlyTo(AWorldMapLogic.HomeTile + new Vector2(150, 150));
            pilot.Run(0.3);
            Assert.True(AWorldMapLogic.cameraIsMoving);
        }

        if (!isAfterTheOffer)
            Fly();
        pilot.ExpectError(Lost, pilot.Server.DropConnections);
        pilot.Wait(DialogNames.Reconnection);
        if (isAfterTheOffer)
            Fly();
        pilot.Tap($"{DialogNames.Reconnection}/Btn_sure");
        pilot.WaitForGame();
        pilot.ExpectResponsive();
    }

    /// <summary>
    /// A journey that has the server turn logins away has its line broken after a later step, once a login can come back:
    /// none could while the web is down.
    /// </summary>
    [Fact]
    public void ALineBreaksInAJourneyOnlyWhereALoginCanComeBack()
    {
        var plan = new LineBreak(afterSteps: 2, whileDown: _ => { }, check: _ => { });
        GamePilot.NextLineBreak = plan;
        pilot = GamePilot.Start();
        pilot.Server.Outages.WebIsDown = true;
        pilot.Settle();
        Assert.False(plan.HasBroken);

        pilot.Server.Outages.WebIsDown = false;
        Assert.Throws<JourneyCut>(pilot.Settle);
        Assert.Null(plan.Failure);
        Assert.Equal(3, plan.Played);
    }

    /// <summary>
    /// The gold mine contest under way: a mine whose gold the server changed while the line was down comes with the login, and
    /// the check compares the event's mines and the week's calendar with what the client holds of them.
    /// </summary>
    [Fact]
    public void TheGoldMinesAndTheCalendarAfterALostLineAreTheServers()
    {
        pilot = GamePilot.Start("veteran");
        pilot.Advance(pilot.OnServer(player => player.Realm.OpenedAt + 26 * 3600 - player.Realm.Now) + 1);
        bool Alike() => PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());
        Assert.True(Alike());
        Assert.True(GoldMineActivityInfo.Info.IsOpen);

        void ChangeTheGold(long gold) => pilot.OnServer(player =>
            ((MapGoldMine)player.Realm.World().Find(player.Realm.State<GoldMineEventState>().Mines[0])!).Amount += gold);
        ChangeTheGold(-100);
        Assert.StartsWith("gold mine slot 0 ", Assert.Single(PlayerState.Unheard(pilot)));

        pilot.ExpectError(Lost, pilot.Server.DropConnections);
        Reconnect();
        Assert.True(Alike());

        // A calendar or a mine's holder that the client holds otherwise is told too.
        var calendar = ActivityWeekCalendarView.weekCalendarInfo;
        calendar.curDayIndex++;
        Assert.False(Alike());
        calendar.curDayIndex--;
        var mine = GoldMineActivityInfo.Info.goldMineOccupyInfos[0];
        mine.ownplayerInfo.tavId = userInfo.tavId;
        Assert.False(Alike());
    }

    /// <summary>
    /// While an activity's panel is in sight the check compares the standing that it shows with the server's, and tells one
    /// that the client has not heard of; once the line has broken and the login has come, the panel opened again shows the
    /// server's.
    /// </summary>
    [Fact]
    public void AnOpenActivitysStandingIsComparedAndComesBackAfterALostLine()
    {
        pilot = GamePilot.Start("veteran");
        bool Alike() => PlayerState.Alike(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());
        ActivityWindow Run<T>(Player player) where T : ActivityKind => ActivityCatalogue.Running<T>(player).First();
        ActivityWindow Named(Player player, string name) => ActivityCatalogue.Listed(player).Single(run => run.Plan.Name == name);
        (string Panel, Action Open, Action<Player> Change)[] panels =
        [
            ("crystal war", () => pilot.OpenTheActivityCentreOn("activity_crystalWar"),
                player => player.State<ActivityBook>().Add(Named(player, "activity_crystalWar"), 1_000_000)),
            ("mech trials", () =>
            {
                pilot.Tap("newMechActivity");
                pilot.Wait(ViewMainActivityCenterLogic.MechsView);
                pilot.Tap("text:Mech Trials");
            }, player => player.State<MechTrialsBook>().Add(Run<MechTrials>(player), MechTrials.StageOf(player, Run<MechTrials>(player)), 20_000)),
            ("seven-day rush", () =>
            {
                pilot.Tap("newPlayerActivity");
                pilot.Wait(ViewMainActivityCenterLogic.NewPlayerView);
                pilot.Tap("text:Seven-Day Rush");
            }, player => player.State<SignInBook>().Signed[SignIns.Week] = 5),
            ("wishing pool", () => pilot.OpenTheActivityCentreOn("activity_wishingPool"),
                player => player.State<WishingPoolBook>().Uses[Named(player, "activity_wishingPool").Key] = 60),
            ("new wishing pool", () => pilot.OpenTheActivityCentreOn("activity_newWishingPool"),
                player => player.State<WishingPoolBook>().Targets[Named(player, "activity_newWishingPool").Key] = "3"),
            ("festival wheel", () =>
            {
                pilot.Tap("Panel_ramadan/btn");
                pilot.Wait(ViewMainActivityCenterLogic.FestivalView);
            }, player => FestivalWheel.RunOf(player, Run<FestivalWheel>(player)).Slots[0].Won ^= true),
            ("festival score rewards", () =>
            {
                pilot.Tap("Panel_ramadan/btn");
                pilot.Wait(ViewMainActivityCenterLogic.FestivalView);
                pilot.Tap("scoreBtn");
                pilot.Wait("activity_Ramadan_Reward");
            }, player => FestivalWheel.RunOf(player, Run<FestivalWheel>(player)).Score += 200),
            ("cross score rush", () =>
            {
                pilot.Tap("crossEntranceTipBtn/entranceIcon");
                pilot.Wait(ViewMainActivityCenterLogic.CrossServerView);
                pilot.WaitUntil(() => ActivityCrossScoreRushLogic.instance.Exists(), "the score rush's panel");
            }, player => CrossScoreRush.Earn(player, 1_000_000, 0)),
        ];
        foreach (var (panel, open, change) in panels)
        {
            AUIManager.CloseAllDialogs(DialogNames.HUD);
            open();
            Assert.True(Alike(), panel);
            Assert.Contains(PlayerState.OnClient(), line => line.Contains(" shows ", StringComparison.Ordinal) || line.Contains(" scores ", StringComparison.Ordinal));
            pilot.OnServer(change);
            Assert.False(Alike(), panel);
            pilot.ExpectError(Lost, pilot.Server.DropConnections);
            Reconnect();
            open();
            Assert.True(Alike(), panel);
        }
    }

    /// <summary>VORLUND_SEED chooses the tap of the tour at which the line first breaks.</summary>
    [Fact]
    public void TheVeteransTourAndDayLeadBackThroughLoginAfterEveryDrop()
    {
        pilot = GamePilot.Start("veteran");
        var first = new Random(int.Parse(Environment.GetEnvironmentVariable("VORLUND_SEED") ?? "1", CultureInfo.InvariantCulture))
            .Next(TapsBetweenDrops);
        VeteranTourJourneys.Tour(pilot, tap =>
        {
            if (tap % TapsBetweenDrops == first)
            {
                pilot.ExpectError(Lost, pilot.Server.DropConnections);
                Reconnect();
            }
        });
        PlayEachWithDrops(VeteranDay.Steps);
    }

    /// <summary>
    /// A way from the world to a building switches to the city and then closes every dialog but the main screen: a line lost on
    /// the way keeps its offer to log in again, or the player would play on in a city that no longer hears the server.
    /// </summary>
    [Fact]
    public void ALineLostOnTheWayFromTheWorldToABuildingKeepsItsOfferToLogInAgain()
    {
        pilot = GamePilot.Start("veteran");
        pilot.EnterWorld();
        AUIManager.ShowMaterialMoreInfoDialog("building_permit", 1, Dialog.DefaultState, default);
        pilot.Wait("MaterialMoreInfo");
        var go = Elements.ScreenRect(pilot.Find("productionBtn")).Center;
        pilot.ExpectError(Lost, () =>
        {
            Input.Feed.Click(go);
            pilot.WaitUntil(() => ASceneManager.IsSwitching, "the switch to the city");
            pilot.Server.DropConnections();
        });
        pilot.WaitUntil(() => ASceneManager.isInCity && !ASceneManager.IsSwitching, "the city");
        Assert.True(pilot.IsShown("OrePurifierView"));
        Reconnect();
    }

    private void PlayEachWithDrops(IEnumerable<(string Name, Action<GamePilot> Play)> steps)
    {
        foreach (var (name, play) in steps)
        {
            if (Record.Exception(() => PlayWithDrops(play)) is { } failure)
                Assert.Fail($"Could not {name}: {failure}");
        }
    }

    /// <summary>The line breaks under the step's first request, so that it must be played again, and once more after it.</summary>
    private void PlayWithDrops(Action<GamePilot> play)
    {
        ANetManager.OnSendMessage += DropOnce;
        try
        {
            play(pilot);
        }
        catch (PilotException interruption) when (interruption.Message.Contains(Lost))
        {
            Reconnect();
            play(pilot);
        }

        ANetManager.OnSendMessage -= DropOnce;
        pilot.ExpectError(Lost, pilot.Server.DropConnections);
        Reconnect();
    }

    private void DropOnce()
    {
        ANetManager.OnSendMessage -= DropOnce;
        pilot.Server.DropConnections();
    }

    private void Reconnect()
    {
        pilot.Wait(DialogNames.Reconnection);

        // Nobody tells the client of this, so only a fresh look at the server's state can agree with it.
        var id = userInfo.tavId;
        pilot.Server.Run(realm => realm.FindPlayer(id)!.Grant("metal", 1));
        pilot.Tap("Btn_sure");
        Assert.True(Global.isLoginGame);
        pilot.WaitForGame();
        pilot.ExpectResponsive();
        PlayerState.AssertAlike(pilot);

        // A login on a new day offers that day's gift pack, a moment later: the player closes it before playing on.
        pilot.Run(1);
        if (pilot.IsShown(GiftOffer))
            pilot.Tap($"{GiftOffer}/close");
    }
}
