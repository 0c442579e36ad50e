/*
 * Builds the servers under test and lets a test decide when time passes, when a realm is founded
 * and where a request or timer fails. Both Start overloads report to the same problems queue, and
 * servers started on the same folder carry on one saved realm. Orchard's instructions push
 * messages or start timers, whose handlers run once the server finds them due. A test whose server
 * founds a realm with Founding must set its Gate, or the founding keeps waiting.
 */
namespace Vorlund.LocalServer.Tests;

/// <summary>The servers that the tests start: their clocks, and the two features of their own that they run beside the logins.</summary>
public sealed partial class GameServerTests
{
    private GameServer Start() => new(new ServerOptions
    {
        DataFolder = folder,
        Time = clock,
        Report = problems.Enqueue,
        TurnedDown = turnedDown.Enqueue,
        Features = new FeatureCatalog([typeof(WebLogin), typeof(GameEntry), typeof(Orchard)]),
    });

    /// <summary>
    /// With saved false there is no folder to load from, so the realm is founded anew and
    /// Founding's seed runs even after another server has saved one.
    /// </summary>
    private GameServer Start(TicksByHand time, bool saved = true) => new(new ServerOptions
    {
        DataFolder = saved ? folder : null,
        Time = time,
        Report = problems.Enqueue,
        Features = new FeatureCatalog([typeof(WebLogin), typeof(GameEntry), typeof(Orchard), typeof(Founding)]),
    });

    private sealed class SetClock : TimeProvider
    {
        public long Seconds { get; set; } = 1_700_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
    }

    /// <summary>A clock whose timers fire only when the test says.</summary>
    private sealed class TicksByHand : TimeProvider
    {
        private readonly List<TimerCallback> callbacks = [];

        public long Seconds { get; set; } = 1_700_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            lock (callbacks)
            {
                // The state is captured here, so the null that Tick passes is ignored; dueTime and
                // period are dropped.
                callbacks.Add(_ => callback(state));
            }

            return new Idle();
        }

        public void Tick(int times)
        {
            TimerCallback[] each;
            lock (callbacks)
            {
                // Copied under the lock but called outside it, so a callback can create a timer
                // meanwhile; that one first fires at the next call of Tick.
                each = [.. callbacks];
            }

            for (var time = 0; time < times; time++)
            {
                Array.ForEach(each, callback => callback(null));
            }
        }

        /// <summary>
        /// Disposing leaves the list alone, so a callback still fires on Tick after its timer is
        /// disposed.
        /// </summary>
        private sealed class Idle : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    /// <summary>Founds a realm only once the test lets it, or fails to.</summary>
    private static class Founding
    {
        /// <summary>
        /// Static, so once set it stays open for servers started later.
        /// </summary>
        public static ManualResetEventSlim Gate { get; } = new();

        public static bool Fails { get; set; }

        [Seed]
        private static void Seed(Realm realm)
        {
            Gate.Wait();
            if (Fails)
            {
                throw new InvalidOperationException("The realm cannot be founded.");
            }
        }
    }

    private sealed class Orchard
    {
        public List<long> Harvests { get; } = [];

        [Seed]
        private static void Seed(Player player) =>
            player.State<Orchard>().Harvests.AddRange(player.Kind == AccountKind.Veteran ? [-1] : []);

        [Instruction(Plant)]
        private static void OnPlant(Request request) => request.Player.Timers.Start("orchard", 1, request.Int32());

        public const int CountModule = 10900;
        public const int LabelModule = 10901;

        public int Grafts { get; set; }

        /// <summary>Tells everyone online of the count, then writes a label that may fail half-way.</summary>
        [Instruction(Graft)]
        private static void OnGraft(Request request)
        {
            var fault = request.Byte();
            // Counted before any fault, and a failure does not undo it: after a failed first graft
            // the next one pushes 2.
            var grafts = ++request.Player.State<Orchard>().Grafts;
            foreach (var player in request.Realm.Players.Where(player => player.IsOnline))
            {
                player.Push(CountModule).Int32(grafts);
            }

            var label = request.Player.Push(LabelModule).Int32(grafts);
            if (fault == 1)
            {
                // The count is at least 1 by now, so the value is 256 or more, which no byte
                // holds.
                label.Byte(grafts + 255);
            }

            if (fault == 2)
            {
                // The array has only index 0 and graft is at least 1, so the lookup throws while
                // the list is being written.
                label.List([grafts], (writer, graft) => writer.Int32(new[] { 0 }[graft]));
            }

            label.Byte(0);
            Refusal.If(fault == 3, "no_more_grafts");
            Refusal.If(fault == 4);
        }

        [Instruction(Blight)]
        private static void OnBlight(Request request) => request.Player.Timers.Start("blight", 1, request.Int32());

        /// <summary>Tells the player of the count, then starts a label that a lookup refuses half-way.</summary>
        [TimerEnd("blight")]
        private static void Wither(Player player, RealmTimer timer)
        {
            player.Push(CountModule).Int32(player.State<Orchard>().Grafts);
            var label = player.Push(LabelModule).Int32(1);
            // OnBlight starts the timer with key 1, so the refusal comes with the label still
            // short of its last byte.
            Refusal.If(timer.Key == 1, "no_cure");
            label.Byte(0);
        }

        [TimerEnd("orchard")]
        private static void Ripen(Player player, RealmTimer timer)
        {
            // Each end starts the next round, and Now is the moment the timer was due: 200 seconds
            // down with a 60-second timer gives harvests at 60, 120 and 180.
            player.State<Orchard>().Harvests.Add(player.Realm.Now);
            player.Timers.Start(timer.Kind, timer.Key, timer.Duration);
        }
    }
}
