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
        Assert.True(++runs == 1, $"The {run} run saw the statics of another.");
        Assert.NotSame(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(ANetManager).Assembly));
    }

    [Fact]
    public void AFinishedRunLetsGoOfWhatItsStaticsHeld()
    {
        var (context, objects) = HoldInAFreshContext();
        Assert.All(objects, it => Assert.True(it.IsAlive));

        context.Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(objects, it => Assert.False(it.IsAlive));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (FreshClientContext, WeakReference[]) HoldInAFreshContext()
    {
        var context = new FreshClientContext(typeof(IsolationTests).Assembly);
        var hold = context.Counterpart(typeof(IsolationTests).GetMethod(nameof(Hold), BindingFlags.NonPublic | BindingFlags.Static)!);
        return (context, (WeakReference[])hold.Invoke(null, null)!);
    }

    /// <summary>Fills a readonly static, a plain one, and an event of the client's.</summary>
    private static WeakReference[] Hold()
    {
        held.Add(new object());
        kept = new byte[1000];
        var heard = new List<string>();
        StringContentHelper.Missed += heard.Add;
        return [new(held), new(kept), new(heard)];
    }
}
