using Vorlund.LocalServer;
using System.Reflection;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>
/// Plays other journeys on a line that breaks once, after a step that the seed chooses, and ends each there: the login that
/// follows must bring the server's state. Or the game is killed a few frames after that step, and the next start on what it
/// left on disk must bring all that the server held at the kill, and keep the client's mail. Each run plays one journey in
/// <see cref="Sample"/>, the seed choosing which, and a step of each; with VORLUND_DROPS=all it plays every journey, and runs
/// with other seeds (VORLUND_SEED) reach other steps.
/// </summary>
internal static class BrokenLines
{
    /// <summary>How many journeys a run passes over for each that it plays, unless every one is asked for.</summary>
    public const int Sample = 8;

    /// <summary>
    /// A step is chosen among so many, or among 3, 9, 27 or 81 times as many in the next four blocks of a sample's seeds: seeds a
    /// sample apart play the same journeys, many play well over a hundred steps, and the newcomer's first hour 372, its tour of
    /// every button after it 846 and the veteran's tour and day 1,222. The line of a journey with fewer breaks at its end.
    /// </summary>
    private const int MostSteps = 40;

    private static readonly int[] Reach = [1, 3, 9, 27, 81];

    /// <summary>A kill comes within so many frames of its step: a step runs at least four.</summary>
    private const int MostFramesToAKill = 12;

    private static int Seed => int.Parse(Environment.GetEnvironmentVariable("VORLUND_SEED") ?? "1", CultureInfo.InvariantCulture);

    private static uint StepsToChooseFrom => (uint)(MostSteps * Reach[(uint)Seed / Sample % Reach.Length]);

    /// <summary>
    /// The facts of the classes, as "class.method", that this run plays; the kills' share of them lies half a sample away from the
    /// breaks', so that a run plays other journeys for each.
    /// </summary>
    public static TheoryData<string> Of(IEnumerable<Type> classes, IReadOnlyCollection<string>? except = null, bool kills = false)
    {
        var share = (Seed + (kills ? Sample / 2 : 0)) % Sample;
        var all = Environment.GetEnvironmentVariable("VORLUND_DROPS") == "all";
        var journeys = classes
            .SelectMany(type => type.GetMethods().SelectMany(method => Cases(method).Select(name => $"{type.Name}.{name}")))
            .Except(except ?? [])
            .Order(StringComparer.Ordinal)
            .Where((_, index) => all || index % Sample == share);
        return [.. journeys];
    }

    /// <summary>
    /// The cases of a test method, as "method" for a fact and "method(argument, …)" for each row of a theory, whose rows are
    /// journeys of their own.
    /// </summary>
    private static IEnumerable<string> Cases(MethodInfo method) => method.GetCustomAttribute<FactAttribute>() switch
    {
        TheoryAttribute => Rows(method).Select(row => row.Name),
        { } fact when fact.GetType() == typeof(FactAttribute) => [method.Name],
        _ => [],
    };

    private static IEnumerable<(string Name, object?[] Arguments)> Rows(MethodInfo method) =>
        method.GetCustomAttributes<Xunit.Sdk.DataAttribute>().SelectMany(data => data.GetData(method))
            .Select(arguments => ($"{method.Name}({string.Join(", ", arguments.Select(Written))})", arguments));

    private static string Written(object? argument) => Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "null";

    /// <summary>The classes of the journeys of the features, beside those of the checks, in the assembly of the type.</summary>
    public static IEnumerable<Type> JourneysBeside(Type type) =>
        type.Assembly.GetTypes().Where(other => other.IsPublic && other.Namespace == typeof(BrokenLines).Namespace);

    /// <summary>
    /// Plays the journey, "class.method" of the assembly of the type, until the line breaks or the game is killed, and fails with
    /// what went wrong after it.
    /// </summary>
    public static void Play(Type beside, string journey, bool kill = false)
    {
        var type = $"{typeof(BrokenLines).Namespace}.{journey[..journey.IndexOf('.', StringComparison.Ordinal)]}";
        var method = journey[(journey.IndexOf('.', StringComparison.Ordinal) + 1)..];
        int? killAfterFrames = kill ? 1 + (int)((uint)HashCode(journey, Seed + 1) % MostFramesToAKill) : null;
        var losesAnswer = !kill && LosesAnswer(journey);
        var chosen = 1 + (int)((uint)HashCode(journey, Seed) % StepsToChooseFrom);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var (step, playedInTheWatch) = losesAnswer ? StepBeforeAChange(beside, type, method, chosen) : (chosen, null);
        var watched = clock.Elapsed;
        var (hasBroken, played, failure) = playedInTheWatch ?? PlayOnce(type, method, step, killAfterFrames, losesAnswer);
        var broken = clock.Elapsed - watched;
        if (!hasBroken && failure is null)
        {
            // The journey went back to the login while the line waited for an answer to lose, or started its game again from
            // the login: the line breaks after its last step in the game instead, in a client of its own, since this one's
            // statics hold what the journey left. (A start of the next game from within this one breaks the line there.)
            Assert.True(played > 0, $"{journey} never came into the game.");
            using var context = new FreshClientContext(beside.Assembly);
            var again = context.Counterpart(((Func<string, string, int, int?, bool, (bool, int, string?)>)PlayOnce).Method);
            (hasBroken, _, failure) = ((bool, int, string?))again.Invoke(null, [type, method, played, kill ? 0 : null, false])!;
            Assert.True(hasBroken || failure is not null, $"The line of {journey} did not break after step {played}.");
        }

        TellTimes(journey, watched, broken, clock.Elapsed - watched - broken);

        Assert.True(failure is null, failure);
    }

    /// <summary>Plays the journey, "class.method", on a line that breaks after that step, and fails with what went wrong after it.</summary>
    public static void PlayBrokenAfter(string journey, int step)
    {
        var dot = journey.IndexOf('.', StringComparison.Ordinal);
        var (hasBroken, _, failure) = PlayOnce($"{typeof(BrokenLines).Namespace}.{journey[..dot]}", journey[(dot + 1)..], step, null, false);
        Assert.True(hasBroken, $"The line of {journey} did not break after step {step}.");
        Assert.True(failure is null, failure);
    }

    /// <summary>
    /// The step after which a line that loses an answer breaks: one that a request follows that changes the player on the
    /// server, as a claim, a purchase, a fit, a gift or a draw, for only then does the client miss what the answer said. A first
    /// run in a client of its own watches the journey for them, once for each build (<see cref="KeptWatches"/>); the seed
    /// chooses among those within its reach of steps, or among all when none is, and keeps its own choice for a journey that
    /// sends no such request. Such a journey with fewer steps than the choice would only play once more to break its line at
    /// its end, so its watch breaks it there, and what that play would give comes with the step.
    /// </summary>
    private static (int Step, (bool, int, string?)? Played) StepBeforeAChange(Type beside, string typeName, string methodName, int chosen)
    {
        (bool, int, string?)? played = null;
        var steps = KeptWatches.Of($"{typeName}.{methodName}", () =>
        {
            using var context = new FreshClientContext(beside.Assembly);
            var (found, hasBroken, playedSteps, failure) = ((int[], bool, int, string?))context
                .Counterpart(((Func<string, string, int, (int[], bool, int, string?)>)Watch).Method)
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [typeName, methodName, chosen], null)!;
            played = hasBroken ? (true, playedSteps, failure) : null;
            return found;
        });
        var within = steps.Where(step => step <= StepsToChooseFrom).ToArray();
        var among = within.Length > 0 ? within : steps;
        return among.Length == 0 ? (chosen, played) : (among[(chosen - 1) % among.Length], null);
    }

    /// <summary>
    /// Plays the journey through on a line that breaks, if at all, only at its end, as a plan of that step that sends no request
    /// to lose would (<see cref="LineBreak.BreaksAtTheEndBefore"/>); gives the steps after which a change follows, and whether
    /// the line broke, with the steps played and what went wrong, as <see cref="PlayOnce"/> does.
    /// </summary>
    private static (int[] Steps, bool HasBroken, int Played, string? Failure) Watch(string typeName, string methodName, int chosen)
    {
        var type = typeof(BrokenLines).Assembly.GetType(typeName, throwOnError: true)!;
        var journey = $"{type.Name}.{methodName}";
        var plan = new LineBreak(int.MaxValue, Stir, Check) { Watches = PlayerState.OnServer, LosesAnswer = true, BreaksAtTheEndBefore = chosen };
        GamePilot.NextLineBreak = plan;
        try
        {
            Invoke(type, methodName);
        }
        catch (JourneyCut)
        {
            // The first game ended in a start of the next, which a line that loses an answer never reaches.
        }
        catch (Exception failure)
        {
            Assert.Fail($"{type.Name}.{methodName} failed in the run that watched it for its changes: {failure}");
        }
        finally
        {
            GamePilot.NextLineBreak = null;
        }

        if (!plan.HasBroken)
            return ([.. plan.StepsBeforeAChange()], false, plan.Played, null);
        Tell(journey, plan, chosen);
        return ([], true, plan.Played, plan.Failure is { } broken ? Broke(journey, plan, broken) : null);
    }

    /// <summary>Whether the line broke, the steps played in the game, and what went wrong, as framework values.</summary>
    private static (bool HasBroken, int Played, string? Failure) PlayOnce(
        string typeName, string methodName, int afterSteps, int? killAfterFrames, bool losesAnswer)
    {
        var type = typeof(BrokenLines).Assembly.GetType(typeName, throwOnError: true)!;
        var journey = $"{type.Name}.{methodName}";
        var plan = killAfterFrames is null ? new LineBreak(afterSteps, Stir, Check) { LosesAnswer = losesAnswer }
            : new LineBreak(afterSteps, Stir, StartAgain) { KillAfterFrames = killAfterFrames };
        GamePilot.NextLineBreak = plan;
        var failure = Record.Exception(() => Invoke(type, methodName));
        GamePilot.NextLineBreak = null;
        Tell(journey, plan, afterSteps);
        if (plan.Failure is { } broken)
            return (true, plan.Played, Broke(journey, plan, broken));

        // A journey cut in the middle may have gone on after the cut and failed; one that ended first has failed by itself,
        // unless it was cut where it started its game again.
        var cut = plan.HasBroken && (plan.Played >= afterSteps || failure is JourneyCut);
        return failure is not null && !cut
            ? (plan.HasBroken, plan.Played, $"{journey} failed before its line broke: {failure}")
            : (plan.HasBroken, plan.Played, null);
    }

    private static string Broke(string journey, LineBreak plan, Exception broken)
    {
        var what = plan.KillAfterFrames is { } frames ? $"the game was killed {frames} frames later"
            : plan.LosesAnswer ? "the line broke with the answer of the next request" : "the line broke";
        return $"After step {plan.Played} of {journey}, {what}: {broken}";
    }

    /// <summary>With VORLUND_BREAKS=FILE, adds to the file a line for the journey: the chosen step, and where and how it broke.</summary>
    private static void Tell(string journey, LineBreak plan, int afterSteps)
    {
        if (Environment.GetEnvironmentVariable("VORLUND_BREAKS") is not { Length: > 0 } file || !plan.HasBroken)
            return;
        var how = plan.KillAfterFrames is not null ? "killed"
            : plan.LostTheAnswer ? "lost an answer"
            : plan.LosesAnswer ? "lost no answer, broke at the end"
            : plan.Played < afterSteps ? "broke at the end"
            : "broke";
        AppendLine(file, $"{journey}\tstep {afterSteps}\tafter {plan.Played}\t{how}");
    }

    /// <summary>With VORLUND_BREAKS=FILE, adds the seconds that the journey's watch, its play and its play again took.</summary>
    private static void TellTimes(string journey, TimeSpan watched, TimeSpan played, TimeSpan again)
    {
        if (Environment.GetEnvironmentVariable("VORLUND_BREAKS") is not { Length: > 0 } file)
            return;
        AppendLine(file, FormattableString.Invariant(
            $"{journey}\ttimes\twatch {watched.TotalSeconds:F1}\tplay {played.TotalSeconds:F1}\tagain {again.TotalSeconds:F1}"));
    }

    /// <summary>
    /// Adds a line to the end of the file, which the journeys running beside this one add to as well: each holds the file alone
    /// while it writes, for an append that shares it seeks to the end once, on opening, and two that open together write over
    /// each other.
    /// </summary>
    internal static void AppendLine(string file, string line)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                using var log = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.None);
                log.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
                return;
            }
            catch (IOException) when (tries < 1000)
            {
                System.Threading.Thread.Sleep(5);
            }
        }
    }

    /// <summary>
    /// Whether the line breaks with the answer of the next request after the step, rather than once the step has come to rest:
    /// for half of the journeys, which the seed chooses.
    /// </summary>
    private static bool LosesAnswer(string journey) => (uint)HashCode(journey, Seed + 2) % 2 == 0;

    /// <summary>Plays a case of <see cref="Cases"/>: a fact, or a theory with the arguments of the row of that name.</summary>
    private static void Invoke(Type type, string name)
    {
        var methodName = name.Split('(')[0];
        var method = type.GetMethod(methodName)!;
        var arguments = name == methodName ? null : Rows(method).Single(row => row.Name == name).Arguments;
        var journey = Activator.CreateInstance(type)!;
        try
        {
            if (method.Invoke(journey, arguments) is Task task)
                task.GetAwaiter().GetResult();
        }
        catch (TargetInvocationException thrown) when (thrown.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
        }
        finally
        {
            (journey as IDisposable)?.Dispose();
        }
    }

    /// <summary>Nobody tells the client of this, so only a fresh look at the server's state agrees with it.</summary>
    private static void Stir(GamePilot pilot)
    {
        var id = userInfo.tavId;
        pilot.Server.Run(realm => realm.FindPlayer(id)!.Grant("metal", 1));
    }

    /// <summary>
    /// Compares what the client knows with the server once the client has the server's clock, by which it reads the ends of
    /// its countdowns: a game whose first heartbeat had not been answered before the break learns it only with the first beat
    /// after the login view closes.
    /// </summary>
    private static void Check(GamePilot pilot)
    {
        pilot.WaitUntil(() => Vorlund.Client.Boot.Global.serverTimeJava != 0, "the server's clock");
        PlayerState.AssertAlike(pilot);
        PlayerState.AssertRankingsAlike(pilot);
        PlayerState.AssertActivityRankingsAlike(pilot);
    }

    /// <summary>
    /// Starts the killed game again on what it left on disk: the server must come back with what it held at the kill, before
    /// any of its timers runs on, and the client, logged in, must know what the server holds and keep the mail and the lines
    /// of its chat groups that it had, which the server sends only once. The client keeps them for each world a role plays in,
    /// so those of a role that had just moved to another world, or whose account the server had just changed for another
    /// (the next start then plays that one), are not looked for.
    /// </summary>
    public static void StartAgain(GamePilot killed)
    {
        var (id, world) = (userInfo.tavId, ANetManager.GameServerInstanceID);
        var held = killed.Server.Run(realm => PlayerState.OnServer(realm.FindPlayer(id)!));
        var kept = KeptOnce();
        killed.RestartAfterKill(again =>
        {
            Assert.Equal(held, again.Server.Run(realm => PlayerState.OnServer(realm.FindPlayer(id)!)));
            again.WaitForGame();
            Check(again);
            if ((userInfo.tavId, ANetManager.GameServerInstanceID) == (id, world))
                Assert.Empty(kept.Except(KeptOnce()));
        }, entered: false);
    }

    /// <summary>The mail and the chat groups' lines that the client holds, which the server sends once and forgets.</summary>
    private static List<string> KeptOnce() =>
    [
        .. AChatManager.ReportInfo.chatMsgs.Select(mail => $"mail {mail.msgId}"),
        .. AChatManager.GroupChatInfo.chatMsgs.Select(line => $"group {line.groupId} line {line.msgId}"),
    ];

    /// <summary>The same on every machine and in every run, as a string's own hash is not.</summary>
    private static int HashCode(string text, int seed) =>
        text.Aggregate(seed * 16_777_619, (hash, letter) => unchecked((hash ^ letter) * 16_777_619));
}
