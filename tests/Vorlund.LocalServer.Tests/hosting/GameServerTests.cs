using System.Collections.Concurrent;

namespace Vorlund.LocalServer.Tests;

/// <summary>The game server's host: what it saves and sets aside, the pushes a failure takes back, bad requests and its own ticks.</summary>
public sealed partial class GameServerTests : IDisposable
{
    private const int Plant = 900;
    private const int Graft = 902;
    private const int Blight = 903;
    private const int TipModule = 20000;

    private readonly string folder = Directory.CreateTempSubdirectory("vorlund-").FullName;
    private readonly ConcurrentQueue<string> problems = [];
    private readonly ConcurrentQueue<int> turnedDown = [];
    private readonly SetClock clock = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AnAnsweredActionIsOnDiskAndItsTimersRunOnWhileTheServerIsDown()
    {
        using (var server = Start())
        {
            using var client = await WireClient.LoggedIn(server, "veteran");
            Assert.Equal(0, client.Ask(Plant, new WireWriter().Int32(60)).Byte());
            Assert.Contains("\"Kind\":\"orchard\"", File.ReadAllText(Path.Combine(folder, "realm.json")));
        }

        var planted = clock.Seconds;
        clock.Seconds += 200;
        using var restarted = Start();
        Assert.Equal(
            [-1, planted + 60, planted + 120, planted + 180],
            restarted.Run(realm => realm.FindLogin("veteran")!.State<Orchard>().Harvests));
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("{\"OpenedAt\":1,\"Accounts\":[{\"Id\"")]
    [InlineData("{\"OpenedAt\":1,\"Accounts\":null}")]
    [InlineData("{\"OpenedAt\":1,\"States\":{\"Maintenance\":[]}}")]
    [InlineData("null")]
    [InlineData(null)]
    public async Task ABadSaveOrAFolderInItsPlaceIsSetAside(string? save)
    {
        var path = Path.Combine(folder, "realm.json");
        if (save is null)
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else
        {
            File.WriteAllText(path, save);
        }

        using var server = Start();
        using var client = await WireClient.LoggedIn(server, "new");
        Assert.Equal(0, client.Ask(Plant, new WireWriter().Int32(60)).Byte());
        Assert.True(File.Exists(path));
        Assert.Equal(save ?? "", save is null ? "" : File.ReadAllText(path + ".unreadable-1"));
        Assert.Equal(save is null, Directory.Exists(Path.Combine(path + ".unreadable-1", "inside")));
        Assert.Equal(path + ".unreadable-1", server.SetAsideRealm);
        Assert.Contains("set aside", Assert.Single(problems));
    }

    /// <summary>
    /// A game installed without its content, or with a table that does not read, cannot judge a sound realm: its start fails
    /// with a message of its own, and the save stays where it is, untouched.
    /// </summary>
    [Theory]
    [InlineData(null, "content is missing")]
    [InlineData("[{\"id\": ", "content cannot be read")]
    public async Task WithoutItsContentTheServerFailsToStartAndLeavesTheRealmAlone(string? baseland, string message)
    {
        const string save = """{"OpenedAt":1,"Accounts":[{"Id":10001,"Login":"new","Name":"Ada","Kind":"New","CreatedAt":1,"States":{"CityState":{"Lands":["1"]}}}]}""";
        var path = Path.Combine(folder, "realm.json");
        File.WriteAllText(path, save);
        var content = Path.Combine(folder, "content");
        if (baseland is not null)
        {
            Directory.CreateDirectory(Path.Combine(content, "default/Game/ClientData/Baseland"));
            File.WriteAllText(Path.Combine(content, "default/Game/ClientData/Baseland/Lands.json"), baseland);
        }

        using var server = new GameServer(new ServerOptions
        {
            ContentFolders = [content],
            DataFolder = folder,
            Time = clock,
            Report = problems.Enqueue,
            Features = new FeatureCatalog([typeof(WebLogin), typeof(GameEntry), typeof(Orchard)]),
        });

        var failure = await Assert.ThrowsAsync<MissingContentException>(() => server.Loaded);
        Assert.Contains(message, failure.Message);
        Assert.Equal(save, File.ReadAllText(path));
        Assert.Equal(["realm.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Null(server.SetAsideRealm);
        Assert.Empty(problems);
    }

    /// <summary>
    /// A graft pushes its count to everyone online, then a label that fails half-way: out of range, or in a list that reads
    /// what is not there. A refusal after the pushes keeps them, as it turns down what the count has already set right. Only
    /// one as a request that the game would not send is heard as turned down: a failure is a problem of its own.
    /// </summary>
    [Theory]
    [InlineData(1, "Instruction 902 failed", false, false)]
    [InlineData(2, "Instruction 902 failed", false, false)]
    [InlineData(3, null, true, false)]
    [InlineData(4, null, true, true)]
    public async Task AFailureTakesBackThePushesOfItsWorkAndARefusalKeepsThem(int fault, string? problem, bool kept, bool isTurnedDown)
    {
        using var server = Start();
        using var client = await WireClient.LoggedIn(server, "veteran");
        client.Ask(1);
        using var neighbour = await WireClient.LoggedIn(server, "new");
        neighbour.Ask(1);

        var (pushed, reply) = client.AskWithPushes(Graft, new WireWriter().Byte(fault));
        Assert.Equal(1, reply.Byte());
        Assert.Equal(kept ? [Orchard.CountModule, Orchard.LabelModule, TipModule] : [TipModule], pushed.Select(push => push.Module));
        Assert.Equal(problem is null ? [] : [problem], problems.Select(line => line.Split(':')[0]));
        Assert.Equal(isTurnedDown ? [Graft] : [], turnedDown);

        (pushed, reply) = client.AskWithPushes(Graft, new WireWriter().Byte(0));
        Assert.Equal(0, reply.Byte());
        Assert.Equal([Orchard.CountModule, Orchard.LabelModule], pushed.Select(push => push.Module));
        Assert.Equal(2, pushed[0].Fields.Int32());
        Assert.Equal((2, 0, true), (pushed[1].Fields.Int32(), pushed[1].Fields.Byte(), pushed[1].Fields.Unread.IsEmpty));
        Assert.Equal(
            kept ? [1, 2] : [2],
            neighbour.AskWithPushes(4096).Pushes.Where(push => push.Module == Orchard.CountModule).Select(push => push.Fields.Int32()));
    }

    /// <summary>
    /// A client that has logged in and not yet entered knows no city: what happens meanwhile, as a count pushed to everyone
    /// online, is not pushed to it, for the entry brings the whole state. Once it has entered it hears the next.
    /// </summary>
    [Fact]
    public async Task APlayerHearsNoPushBetweenHisLoginAndHisEntry()
    {
        using var server = Start();
        using var client = await WireClient.LoggedIn(server, "veteran");
        client.Ask(1);
        using var neighbour = await WireClient.LoggedIn(server, "new");

        Assert.Equal(0, client.Ask(Graft, new WireWriter().Byte(0)).Byte());
        Assert.Empty(neighbour.AskWithPushes(4096).Pushes);

        neighbour.Ask(1);
        Assert.Equal(0, client.Ask(Graft, new WireWriter().Byte(0)).Byte());
        var count = Assert.Single(neighbour.AskWithPushes(4096).Pushes, push => push.Module == Orchard.CountModule);
        Assert.Equal(2, count.Fields.Int32());
    }

    /// <summary>A timer answers no request, so a refusal half-way through its pushes takes them all back, as a failure does.</summary>
    [Fact]
    public async Task ATimerThatIsRefusedWhileItPushesSendsNoneOfItsPushes()
    {
        using var server = Start();
        using var client = await WireClient.LoggedIn(server, "veteran");
        client.Ask(1);
        Assert.Equal(0, client.Ask(Blight, new WireWriter().Int32(60)).Byte());

        clock.Seconds += 60;
        server.Tick();
        var (pushed, reply) = client.AskWithPushes(4096);

        Assert.Equal(0, reply.Byte());
        Assert.DoesNotContain(pushed, push => push.Module is Orchard.CountModule or Orchard.LabelModule);
        Assert.Contains("A timer failed: Vorlund.LocalServer.Refusal: no_cure", Assert.Single(problems));
    }

    /// <summary>
    /// An answer lost with the line cuts the line right after its request: what the client sent behind it, waiting in the
    /// server's socket as the request was handled, is never handled, however late the socket closes.
    /// </summary>
    [Fact]
    public async Task ALineCutToLoseAnAnswerHandlesNothingSentBehindTheRequest()
    {
        using var server = Start();
        using var client = await WireClient.LoggedIn(server, "veteran");
        client.Ask(1);

        server.Outages.AnswerLostOf = Graft;
        client.SendAtOnce((Graft, new WireWriter().Byte(0)), (Graft, new WireWriter().Byte(0)), (Graft, new WireWriter().Byte(0)));
        void ReadToTheEnd()
        {
            while (true)
                client.Receive();
        }

        Assert.ThrowsAny<IOException>((Action)ReadToTheEnd);

        Assert.Equal(1, server.Run(realm => realm.FindLogin("veteran")!.State<Orchard>().Grafts));
        Assert.Null(server.Outages.AnswerLostOf);
    }

    [Fact]
    public async Task ReportsBadRequestsAndSurvivesGarbage()
    {
        using var server = Start();
        using var client = await WireClient.LoggedIn(server, "new");
        Assert.Equal(1, client.Ask(901).Byte());
        Assert.Equal(1, client.Ask(Plant).Byte());
        Assert.Equal(0, client.Ask(Plant, new WireWriter().Int32(60).Byte(7)).Byte());
        Assert.Collection(
            problems,
            problem => Assert.Contains("901 is unknown", problem),
            problem => Assert.Contains("900 failed", problem),
            problem => Assert.Contains("1 bytes unread", problem));

        foreach (var garbage in new[] { "FFFFFFFF", "7FFFFFFF", "00000000", "00000003010203", "00000030" + new string('A', 96) })
        {
            using var vandal = new WireClient(server);
            vandal.Send(Convert.FromHexString(garbage));
            Assert.ThrowsAny<IOException>(() => vandal.Receive());
        }

        Assert.Equal(0, client.Ask(4096).Byte());
    }

    /// <summary>
    /// The server's own ticks wait neither for a realm that is still being founded nor for one that failed, and once it is
    /// there they end what is due and save it.
    /// </summary>
    [Fact]
    public async Task ItsOwnTicksHoldNoThreadWhileTheRealmIsFoundedAndThenEndWhatIsDue()
    {
        var hand = new TicksByHand();
        using (var server = Start(hand))
        {
            var ticks = Task.Run(() => hand.Tick(times: 50));
            var returned = await Task.WhenAny(ticks, Task.Delay(TimeSpan.FromSeconds(60))) == ticks;
            var founded = server.Loaded.IsCompleted;
            Founding.Gate.Set();
            Assert.True(returned, "A tick waited for the realm.");
            Assert.False(founded);
            await server.Loaded;

            using var client = await WireClient.LoggedIn(server, "veteran");
            Assert.Equal(0, client.Ask(Plant, new WireWriter().Int32(60)).Byte());
            var ripe = hand.Seconds + 60;
            hand.Seconds = ripe;
            hand.Tick(times: 1);
            Assert.Contains($"{ripe}", File.ReadAllText(Path.Combine(folder, "realm.json")));
        }

        Founding.Fails = true;
        var broken = new TicksByHand();
        using var failed = Start(broken, saved: false);
        await Assert.ThrowsAsync<InvalidOperationException>(() => failed.Loaded);
        broken.Tick(times: 1);
        Assert.Empty(problems);
    }
}
