/*
 * Checks that test cases do not see each other's statics, that a disposed client context lets go
 * of what its statics held, and that type scans give right answers for a second copy of the
 * client. The release test fills statics inside a fresh context through reflection and keeps only
 * weak references to the contents, which must die after disposal. The scan test loads two copies
 * and compares TypeScan's answers with plain reflection.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vorlund.Client.Tests;

public class IsolationTests
{
    private static readonly List<object> held = [];
    private static int runs;
    private static byte[]? kept;

    [Theory]
    [InlineData("first")]
    [InlineData("second")]
    public void EachTestHasItsOwnStaticsAndItsOwnClient(string run)
    {
        // With shared statics the second case would raise the count to 2 and fail; with its own,
        // each case counts from 0 to 1.
        Assert.True(++runs == 1, $"The {run} run saw the statics of another.");
        Assert.NotSame(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(ANetManager).Assembly));
    }

    [Fact]
    public void AFinishedRunLetsGoOfWhatItsStaticsHeldAndSetsUpNoneThatItNeverUsed()
    {
        var (context, objects) = HoldInAFreshContext();
        Assert.All(objects, it => Assert.True(it.IsAlive));

        context.Dispose();
        // The first collection may only queue objects for finalization; the second reclaims them
        // once their finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(objects, it => Assert.False(it.IsAlive));
        Assert.Null(AppContext.GetData(NeverUsed.Mark));
    }

    [Fact]
    public void ACopyOfTheClientFindsThroughTheKeptScansWhatAPassOverItFinds()
    {
        using var first = new FreshClientContext(typeof(IsolationTests).Assembly);
        using var second = new FreshClientContext(typeof(IsolationTests).Assembly);
        var (one, other) = (ClientIn(first), ClientIn(second));
        // Each load context has its own Type for the same name, so the attribute is looked up by
        // name in each copy.
        var mark = other.GetType(typeof(NetAttribute).FullName!, throwOnError: true)!;
        // Scanning the first copy beforehand lets the second be answered from kept results, so
        // this discarded call must stay first.
        _ = (TypeScan.Subclasses(one, typeof(Component)), TypeScan.StaticMethodsMarked(one, one.GetType(mark.FullName!)!));

        var components = TypeScan.Subclasses(other, typeof(Component));
        var handlers = TypeScan.StaticMethodsMarked(other, mark);

        Assert.Equal(other.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))), components);
        Assert.Equal(
            other.GetTypes().SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(method => method.IsDefined(mark)),
            handlers);
        // Two empty sequences would also be equal, so this proves that something was compared.
        Assert.NotEmpty(handlers);
    }

    private static Assembly ClientIn(FreshClientContext context) =>
        context.LoadFromAssemblyName(typeof(ANetManager).Assembly.GetName());

    /// <summary>
    /// Inlining could leave strong references in the caller's frame and keep the objects alive
    /// through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (FreshClientContext, WeakReference[]) HoldInAFreshContext()
    {
        var context = new FreshClientContext(typeof(IsolationTests).Assembly);
        var hold = context.Counterpart(typeof(IsolationTests).GetMethod(nameof(Hold), BindingFlags.NonPublic | BindingFlags.Static)!);
        return (context, (WeakReference[])hold.Invoke(null, null)!);
    }

    /// <summary>
    /// Its initialiser leaves a mark on the whole process. Clearing the statics of a run that never used it must not run it,
    /// for running every initialiser of the client would cost more than most tests.
    /// </summary>
    private static class NeverUsed
    {
        public const string Mark = "Vorlund.Tests.NeverUsed.Initialised";

        public static readonly object Made = Leave();

        private static object Leave()
        {
            AppContext.SetData(Mark, true);
            return new object();
        }
    }

    /// <summary>Fills a readonly static, a plain one, and an event of the client's.</summary>
    private static WeakReference[] Hold()
    {
        held.Add(new object());
        kept = new byte[1000];
        var heard = new List<string>();
        // The delegate's target is the list, so the event keeps it alive until the handler is
        // dropped.
        StringContentHelper.Missed += heard.Add;
        return [new(held), new(kept), new(heard)];
    }
}
