/*
 * Plays the game client against a local server through a GamePilot and checks how a player gets
 * in, is thrown out and comes back. Tests that disturb the first login construct the pilot
 * themselves and change the server or the configuration before the client moves on, while those
 * that begin inside the game call GamePilot.Start. ExpectDialog and ExpectGame are the shared
 * checks for a refusal and for a city that can be played. The client keeps its state in statics
 * such as Global, StoredCredentials and ANetModulesDataAtlas.userInfo, so a value to compare
 * across a new login is copied into a local first.
 */
using System.Runtime.CompilerServices;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class LoginJourneys
{
    /// <summary>
    /// A failed web login, a wrong password and a lost socket share this dialog, so the tests tell
    /// the causes apart by the text id that they give ExpectDialog.
    /// </summary>
    private const string Reconnection = "ReconnectionView";

    [Fact]
    public void AGuestComesBackToTheSameAccountAndNoSecretLeaks()
    {
        using var pilot = new GamePilot(new PilotOptions { Account = null });
        var names = new HashSet<string>();
        pilot.WaitUntil(() =>
        {
            // The condition has a side effect on purpose: it gathers the root names at each poll,
            // so that a secret in the name of a node that lives only during the login is caught
            // too.
            names.UnionWith(Scene.Current.Roots.Select(root => root.Name));
            return !Global.isLoginGame;
        });
        // Two hours of play must neither let the client's clock drift more than 2 s from the
        // server's nor bring up the timeout dialog.
        pilot.Advance(7200);

        Assert.Equal(pilot.Server.Run(realm => realm.Now), Global.serverTimeJava, 2.0);
        Assert.False(pilot.IsShown("secondConfirmation_normal"));
        var secrets = new[] { StoredCredentials.Password, ANetModulesDataAtlas.userInfo.token! };
        var files = Directory.GetFiles(pilot.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, string.Concat(pilot.Log) + string.Concat(names)));
        // Single fails on none as well as on two: the secrets must be kept, or the guest could not
        // come back, but in one file only.
        Assert.Single(files, text => secrets.Any(text.Contains));

        // Copied before the restart, because the second run writes its own values into the same
        // statics.
        var (id, leftAt) = (ANetModulesDataAtlas.userInfo.tavId, Global.serverTimeJava);
        pilot.Restart(afterSeconds: 3600, secondRun: again =>
        {
            again.Run(3);
            Assert.Equal(id, ANetModulesDataAtlas.userInfo.tavId);
            // The hour away is the lower bound, and the 10 s above it leave room for the start and
            // the 3 s run.
            Assert.InRange(Global.serverTimeJava - leftAt, 3600, 3610);
        });
    }

    [Fact]
    public void TheLoginIsRememberedByAKeyThatTheServerChecksAndNotByThePassword()
    {
        using var pilot = GamePilot.Start("veteran");
        var remembered = File.ReadAllText(Path.Join(pilot.DataFolder, "credentials.json"));
        Assert.DoesNotContain(new ServerOptions().SamplePassword, remembered);
        Assert.Contains(StoredCredentials.Password, remembered);

        var id = ANetModulesDataAtlas.userInfo.tavId;
        pilot.Restart(again => Assert.Equal(id, ANetModulesDataAtlas.userInfo.tavId));
    }

    [Fact]
    public void TheWholeRealmIsReadBackAsItWasSaved()
    {
        using var pilot = GamePilot.Start();
        var file = Path.Combine(pilot.DataFolder, "server", "realm.json");
        var saved = File.ReadAllText(file);
        using var again = new GameServer(new ServerOptions
        {
            ContentFolders = ContentFiles.DefaultFolders,
            DataFolder = Path.GetDirectoryName(file),
            Time = Clock.Provider,
            TicksItself = false,
            Report = Assert.Fail,
        });
        // The deletion makes the comparison mean something: the text read next can only have been
        // written by the second server from what it had loaded. With the old file left in place,
        // the test would pass even if nothing were saved.
        again.Run(_ => File.Delete(file));
        Assert.Equal(saved, File.ReadAllText(file));
    }

    /// <summary>
    /// The cases run from no answer, through one that is not JSON, a uid that is no number and a
    /// uid with nothing beside it, to a proper refusal. Only the refusal names its own text; the
    /// others fall back to the general one.
    /// </summary>
    [Theory]
    [InlineData("down", "LoginFailed")]
    [InlineData("<html>Bad gateway</html>", "LoginFailed")]
    [InlineData("""{"status":"1","content":{"uid":"x"}}""", "LoginFailed")]
    [InlineData("""{"status":"1","content":{"uid":"7"}}""", "LoginFailed")]
    [InlineData("""{"status":"2","msg":"login_wrong_password"}""", "login_wrong_password")]
    public void AFailedWebLoginOffersARetryUntilItWorks(string answer, string textId)
    {
        using var pilot = new GamePilot(new PilotOptions());
        var outages = pilot.Server.Outages;
        (outages.WebIsDown, outages.WebAnswer) = (answer == "down", answer);
        ExpectDialog(pilot, Reconnection, textId);
        pilot.Tap("Btn_sure");
        // The outage still stands, so the first retry fails as well and the offer has to return.
        ExpectDialog(pilot, Reconnection, textId);

        (outages.WebIsDown, outages.WebAnswer) = (false, null);
        pilot.Tap("Btn_sure");
        ExpectGame(pilot);
    }

    [Fact]
    public void AfterAWrongPasswordThePlayerCanTypeTheRightOne()
    {
        // These characters have a meaning in a query string. Sent unescaped, the password would be
        // cut at the & and its + read as a space, so the login succeeds only if the client escapes
        // what is typed.
        const string password = "a&b#c+d%e=f";
        using var pilot = new GamePilot(new PilotOptions());
        pilot.Server.Run(realm => realm.FindLogin("veteran")!.SetPassword(password));
        ExpectDialog(pilot, Reconnection, "login_wrong_password");
        pilot.Advance(21);
        pilot.Wait("LoginView");
        pilot.Tap("btn_account");
        pilot.Type("inout_passwrod", password);
        pilot.Tap("Btn_login");

        ExpectGame(pilot);
        Assert.Equal("veteran", StoredCredentials.Name);
        // What is stored after a typed login is the key that the server gave, not the password.
        Assert.NotEqual(password, StoredCredentials.Password);
    }

    /// <summary>
    /// The login view comes back 20 s after a login began, and takes the place of the offer to retry a wrong password. A tap on
    /// Quit as that offer goes still quits: one that lands as it begins to close or as it has nearly gone, and one that began
    /// before and ends in the close. They were lost, and the program ran on.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 0.07)]
    [InlineData(true, 0.03)]
    public void QuitTappedAsTheLoginViewReplacesTheRetryStillQuits(bool pressedBeforeTheClose, double intoTheClose)
    {
        using var pilot = new GamePilot(new PilotOptions());
        pilot.Server.Run(realm => realm.FindLogin("veteran")!.SetPassword("another"));
        ExpectDialog(pilot, Reconnection, "login_wrong_password");
        Input.Feed.MoveMouse(Elements.ScreenRect(pilot.Find("btn_cancel")).Center);
        if (pressedBeforeTheClose)
            Input.Feed.PressMouse();
        // A view that is already gone counts as closing here, so the wait ends at once instead of
        // running out. The check after the short run then fails on the null, which shows that the
        // tap would have come too late.
        pilot.WaitUntil(() => ReconnectionView.instance?.Dialog.isClosing ?? true, "the login view to come back", seconds: 25);
        pilot.Run(intoTheClose);
        Assert.True(ReconnectionView.instance?.Dialog.isClosing);
        // With the button already held down, this also proves that the press alone does not quit;
        // the release must do it.
        Assert.False(pilot.Host.QuitRequested);

        // For (true, 0.03) the button went down before the wait and only comes up 0.03 s into the
        // close. For (false, 0.07) both press and release fall 0.07 s into it.
        if (!pressedBeforeTheClose)
            Input.Feed.PressMouse();
        Input.Feed.ReleaseMouse();
        pilot.Settle();
        Assert.True(pilot.Host.QuitRequested);
    }

    [Fact]
    public void MaintenanceShowsItsTimesAndTheLoginButtonWorksOnceItIsOver()
    {
        using var pilot = new GamePilot(new PilotOptions());
        // The end lies 60 s after the realm's present time, which the dialog shows as 09:01:00 for
        // a clock that stands at 09:00:00. No start is set, so its field must stay hidden.
        pilot.Server.Run(realm => realm.State<Maintenance>().EndsAt = realm.Now + 60);
        pilot.Wait("serverMaintenanceTips");
        Assert.Contains("2026/06/01 09:01:00", pilot.Text("endTimeText"));
        Assert.False(pilot.Has("startTimeText"));

        pilot.Advance(60);
        pilot.Tap("closeUIBtn");
        pilot.Tap("loginBtn");
        ExpectGame(pilot);
    }

    [Fact]
    public void AnUnreachableSocketServerOffersARetry()
    {
        using var pilot = new GamePilot(new PilotOptions());
        // Only the socket's port is spoilt, so the web login still succeeds and the failure comes
        // at the step after it. The true port has to be put back before the retry, which would
        // otherwise fail in the same way.
        AppConfig.SetValue(AppConfig.Key.SocketPort, "1");
        pilot.ExpectError("can not connect", () => ExpectDialog(pilot, Reconnection, "netWorkUnstable"));
        AppConfig.SetValue(AppConfig.Key.SocketPort, $"{pilot.Server.SocketPort}");
        pilot.Tap("Btn_sure");
        ExpectGame(pilot);
    }

    [Fact]
    public void ALostConnectionOffersARetryOrTheWayOut()
    {
        using var pilot = GamePilot.Start();
        // The order of the buttons matters: the retry of the first round brings back the game that
        // the second round starts from, and the cancel of the second ends the program.
        foreach (var button in new[] { "Btn_sure", "btn_cancel" })
        {
            ExpectGame(pilot);
            pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
            pilot.Tap("Btn_contact");
            pilot.Back();
            ExpectDialog(pilot, Reconnection, "netWorkUnstable");
            pilot.Tap(button);
        }

        Assert.True(pilot.Host.QuitRequested);
    }

    /// <summary>The program compacts its heap as each game is left, which it learns from <see cref="Global.LeftGame"/>.</summary>
    [Fact]
    public void AConnectionLostOnTheWorldMapLeadsBackToBothCityAndWorld()
    {
        using var pilot = GamePilot.Start();
        var left = 0;
        Global.LeftGame += () => left++;
        pilot.EnterWorld();
        pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
        pilot.Tap("Btn_sure");
        ExpectGame(pilot);
        pilot.EnterWorld();
        // Going out to the world is not leaving the game: two visits and one lost connection count
        // as one.
        Assert.Equal(1, left);
    }

    /// <summary>
    /// Nothing holds on to a game that a return to login left: its city and its main screen are collected once the next game
    /// has come, at each return. The first game visits the world, whose corner map on the main screen is made only there.
    /// </summary>
    [Fact]
    public void EachReturnToLoginLetsGoOfTheGameBefore()
    {
        using var pilot = GamePilot.Start();
        pilot.EnterWorld();
        pilot.GoToCity();
        List<WeakReference> left = [];
        for (var login = 1; login <= 3; login++)
        {
            // Taken before the connection drops, since the statics point to the next game
            // afterwards. The list grows by two at each return, so the third round checks six
            // references and also catches an older game that is held again.
            left.AddRange(HoldGame());
            pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
            pilot.Tap("Btn_sure");
            ExpectGame(pilot);
            // Finalizers that run after the first collection may release what still held other
            // objects; the second collection takes those.
            for (var collection = 0; collection < 2; collection++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            Assert.True(left.TrueForAll(held => !held.IsAlive), $"The game before return {login} is still held.");
        }
    }

    /// <summary>
    /// The login view that a return to login showed is let go of once the game has come and its progress has ended, though
    /// the pointer stays where it tapped: it last lay under the pointer before input went off for the loading.
    /// </summary>
    [Fact]
    public void TheLoginViewOfAReturnIsLetGoOfOnceTheGameHasCome()
    {
        using var pilot = GamePilot.Start();
        pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
        pilot.Tap("Btn_sure");
        pilot.WaitUntil(() => LoginManager.Instance.Live() is not null, "the login view");
        var view = HoldLoginView();
        // ExpectGame would not do here: it taps a building, which moves the pointer away from the
        // spot where the login view last lay under it, and that is the very case under test.
        pilot.WaitForGame();
        pilot.Advance(6);
        for (var collection = 0; collection < 2; collection++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(view.IsAlive, "The login view is still held.");
    }

    /// <summary>
    /// Kept out of line so that the strong reference dies with this method's frame. Inlined, it
    /// could live on in the test's own frame and keep the view from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HoldLoginView() => new(LoginManager.Instance.Live()!);

    /// <summary>
    /// Throws when there is no city or main screen, because a weak reference to null reports itself
    /// as not alive and the test would pass without having watched anything.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] HoldGame() =>
        [new(CityMapManager.cityMap ?? throw new InvalidOperationException("No city is shown.")),
            new(ViewHUDLogic.Instance ?? throw new InvalidOperationException("No main screen is shown."))];

    [Fact]
    public void AnAccountThatTheServerCallsNewReachesItsCity()
    {
        using var pilot = new GamePilot(new PilotOptions { Account = "new" });
        // Set before the client has logged in, so that its first login is already answered as that
        // of a new account.
        pilot.Server.Run(realm => realm.FindLogin("new")!.State<EntryState>().IsNew = true);
        ExpectGame(pilot);
    }

    [Fact]
    public void TwoMissedHeartbeatsLeadBackToTheLogin()
    {
        using var pilot = GamePilot.Start();
        pilot.Advance(40);
        // The connection stays open but goes unanswered, so only the missing heartbeats can reveal
        // it. After 80 s of silence nothing is shown yet; by 120 s the timeout dialog must be up.
        pilot.Server.Outages.SocketIsDeaf = true;
        pilot.Advance(40);
        pilot.Advance(40);
        Assert.False(pilot.IsShown("secondConfirmation_normal"));
        pilot.Advance(40);
        ExpectDialog(pilot, "secondConfirmation_normal", "server_connection_timeout");

        // Lifted before the tap, because the login that follows needs a server that listens.
        pilot.Server.Outages.SocketIsDeaf = false;
        pilot.Tap($"text:{"ok".ToI18NString()}");
        ExpectGame(pilot);
    }

    [Fact]
    public void ALoginFromElsewhereSaysSoAndLeadsBack()
    {
        using var pilot = GamePilot.Start();
        using var other = new System.Net.Sockets.TcpClient("127.0.0.1", pilot.Server.SocketPort);
        // The fields must stand in the order in which the server reads them. Up to the token they
        // take 1 + 20 + 4 + 16 + 8 = 49 bytes, and the length written ahead of them counts the
        // message without itself.
        var login = new WireWriter().Byte(1).Bytes(new byte[20]).Int32(ANetCode.MSG_LOGIN_REQ).Bytes(new byte[16])
            .Int64(ANetModulesDataAtlas.userInfo.tavId).String16(ANetModulesDataAtlas.userInfo.token!);
        other.GetStream().Write(new WireWriter().Int32(login.Written.Length).Bytes(login.Written).Written);
        // Blocks until the server answers, so the second login has been dealt with before the
        // dialog is looked for. A closed connection would give -1 and fail.
        Assert.Equal(0, other.GetStream().ReadByte());

        ExpectDialog(pilot, "secondConfirmation_normal", "login_elsewhere");
        pilot.Tap($"text:{"ok".ToI18NString()}");
        ExpectGame(pilot);
    }

    [Fact]
    public void LargeMessagesOfTheServerArriveWhole()
    {
        const int module = 999;
        using var pilot = GamePilot.Start();
        var received = new List<byte[]>();
        ANetManager.RegisterModuleHandler(module, stream => received.Add(stream.ReadBytes(stream.ReadInt32())));
        // Random bytes show up a piece that is lost, doubled or out of place, and 100,000 is more
        // than a 16-bit length can express. The final comparison covers the order of the messages
        // as well as their contents.
        List<byte[]> sent = [.. new[] { 10, 3000, 100_000 }.Select(System.Security.Cryptography.RandomNumberGenerator.GetBytes)];
        sent.ForEach(bytes => pilot.OnServer(player => player.Push(module).Int32(bytes.Length).Bytes(bytes)));

        Assert.Equal(sent, received);
        Assert.Contains(pilot.Log, entry => entry.Message == "module parse over");
    }

    [Fact]
    public void TheBackKeyClosesADialogAndOnTheLoginViewAsksToQuit()
    {
        using var pilot = GamePilot.Start();
        pilot.Open("CloseAccountTips");
        pilot.Back();
        Assert.False(pilot.IsShown("CloseAccountTips"));

        // Once this notice is closed, the login view has no dialog left for the back key to close,
        // so the key must ask before it quits.
        ForbidLoginView.Create();
        pilot.Tap("closeUIBtn");
        pilot.Back();
        ExpectDialog(pilot, "generalTips_yesORno", "determine_exit");
    }

    [Fact]
    public void ADeviceReportsItsLoginStepsAndChecksTheSocketOnResume()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Platform = PlatformKind.Android });
        // A step counts as reported when a log message holds its name in percent-encoded brackets.
        // The names are sorted, so this checks which steps were reported, not their sequence, and
        // the spellings must match the enum members.
        Assert.Equal(
            ["connectESBSucess", "enterGameSuccess", "loginHttpSuccess", "luanchGame"],
            Enum.GetNames<LoginLog>().Where(step => pilot.Log.Any(entry => entry.Message.Contains($"%5B{step}%5D"))).Order());

        Scene.Current.NotifyPause(true);
        var lastBeat = Global.serverTimeJava;
        pilot.Advance(600);
        // The client's server time stands still while paused and catches up on resume: paused at
        // 1000, it still reads 1000 after 600 s and at least 1600 once resumed.
        Assert.Equal(lastBeat, Global.serverTimeJava);
        Scene.Current.NotifyPause(false);
        pilot.Settle();
        Assert.True(Global.serverTimeJava >= lastBeat + 600);
        Assert.False(WaitingSpinner.IsShown);
    }

    private static void ExpectDialog(GamePilot pilot, string dialog, string textId)
    {
        pilot.Wait(dialog);
        Assert.Contains(StringContentHelper.Find(textId)!, pilot.Text(dialog));
    }

    /// <summary>
    /// Asks more than that the city is visible: the server must count the player as online, no
    /// login view or spinner may remain, and a building must answer a tap, which something left
    /// lying over the city would swallow. The closing Back shuts what the tap opened, so that
    /// callers go on from the plain city.
    /// </summary>
    private static void ExpectGame(GamePilot pilot)
    {
        pilot.WaitForGame();
        Assert.True(pilot.OnServer(player => player.IsOnline));
        Assert.DoesNotContain(new[] { "LoginFirst", "LoginView", Reconnection, "SpinnerSun" }, pilot.IsShown);
        pilot.TapBuilding("CityCenter");
        Assert.True(pilot.Has("modules_01"), "The city takes no taps.");
        pilot.Back();
    }
}
