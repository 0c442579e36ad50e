using Vorlund.LocalServer;
using System.Reflection;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys;

/// <summary>
/// Plays other journeys on a line that breaks once, after a step that the seed chooses, and ends each there: the login that
/// follows must bring the server's state. Each run plays one journey in <see cref="Sample"/>, the seed choosing which, and a step of
/// each; with VORLUND_DROPS=all it plays every journey, and runs with other seeds (VORLUND_SEED) reach other steps.
/// </summary>
internal static class BrokenLines
{
    /// <summary>How many journeys a run passes over for each that it plays, unless every one is asked for.</summary>
    public const int Sample = 8;

    /// <summary>A step is chosen among so many; the line of a journey with fewer breaks at its end.</summary>
    private const int MostSteps = 40;

    private static int Seed => int.Parse(Environment.GetEnvironmentVariable("VORLUND_SEED") ?? "1", CultureInfo.InvariantCulture);

    /// <summary>The facts of the classes, as "class.method", that this run plays.</summary>
    public static TheoryData<string> Of(IEnumerable<Type> classes, IReadOnlyCollection<string>? except = null)
    {
        var all = Environment.GetEnvironmentVariable("VORLUND_DROPS") == "all";
        var journeys = classes
            .SelectMany(type => type.GetMethods().Where(method => method.GetCustomAttribute<FactAttribute>()?.GetType() == typeof(FactAttribute))
                .Select(method => $"{type.Name}.{method.Name}"))
            .Except(except ?? [])
            .Order(StringComparer.Ordinal)
            .Where((_, index) => all || index % Sample == Seed % Sample);
        return [.. journeys];
    }

    /// <summary>The classes of the journeys of the features, beside those of the checks, in the assembly of the type.</summary>
    public static IEnumerable<Type> JourneysBeside(Type type) =>
        type.Assembly.GetTypes().Where(other => other.IsPublic && other.Namespace == typeof(BrokenLines).Namespace);

    /// <summary>Plays the journey, "class.method" of the assembly of the type, until the line breaks, and fails with what went wrong after it.</summary>
    public static void Play(Type beside, string journey)
    {
        var type = $"{typeof(BrokenLines).Namespace}.{journey[..journey.IndexOf('.', StringComparison.Ordinal)]}";
        var method = journey[(journey.IndexOf('.', StringComparison.Ordinal) + 1)..];
        var (hasBroken, played, failure) = PlayOnce(type, method, 1 + (int)((uint)HashCode(journey, Seed) % MostSteps));
        if (!hasBroken && failure is null)
        {
            // The game ended before the journey did, as at a restart: the line breaks after its last step in the game instead,
            // in a client of its own, since this one's statics hold what the journey left.
            Assert.True(played > 0, $"{journey} never came into the game.");
            using var context = new FreshClientContext(beside.Assembly);
            var again = context.Counterpart(((Func<string, string, int, (bool, int, string?)>)PlayOnce).Method);
            (hasBroken, _, failure) = ((bool, int, string?))again.Invoke(null, [type, method, played])!;
            Assert.True(hasBroken || failure is not null, $"The line of {journey} did not break after step {played}.");
        }

        Assert.True(failure is null, failure);
    }

    /// <summary>Whether the line broke, the steps played in the game, and what went wrong, as framework values.</summary>
    private static (bool HasBroken, int Played, string? Failure) PlayOnce(string typeName, string methodName, int afterSteps)
    {
        var type = typeof(BrokenLines).Assembly.GetType(typeName, throwOnError: true)!;
        var plan = new LineBreak(afterSteps, Stir, Check);
        GamePilot.NextLineBreak = plan;
        var failure = Record.Exception(() => Invoke(type, type.GetMethod(methodName)!));
        GamePilot.NextLineBreak = null;
        var journey = $"{type.Name}.{methodName}";
        if (plan.Failure is { } broken)
            return (true, plan.Played, $"After step {plan.Played} of {journey}, the line broke: {broken}");

        // A journey cut in the middle may have gone on after the cut and failed; one that ended first has failed by itself.
        var cut = plan.HasBroken && plan.Played >= afterSteps;
        return failure is not null && !cut
            ? (plan.HasBroken, plan.Played, $"{journey} failed before its line broke: {failure}")
            : (plan.HasBroken, plan.Played, null);
    }

    private static void Invoke(Type type, MethodInfo method)
    {
        var journey = Activator.CreateInstance(type)!;
        try
        {
            if (method.Invoke(journey, null) is Task task)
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

    private static void Check(GamePilot pilot) => Assert.Equal(pilot.OnServer(PlayerState.OnServer), PlayerState.OnClient());

    /// <summary>The same on every machine and in every run, as a string's own hash is not.</summary>
    private static int HashCode(string text, int seed) =>
        text.Aggregate(seed * 16_777_619, (hash, letter) => unchecked((hash ^ letter) * 16_777_619));
}
