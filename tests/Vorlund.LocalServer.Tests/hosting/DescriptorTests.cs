using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vorlund.LocalServer.Tests;

[CollectionDefinition(nameof(DescriptorTests), DisableParallelization = true)]
public sealed class DescriptorCollection;

/// <summary>Runs the process out of file descriptors for a moment, so no other test may run beside it.</summary>
[Collection(nameof(DescriptorTests))]
public sealed class DescriptorTests
{
    private const int OpenFilesLimit = 7;
    private const int Spare = 48;

    [Fact]
    public async Task TheServerAcceptsAgainAfterFileDescriptorsRanOut()
    {
        var problems = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new GameServer(new ServerOptions { Report = problems.Enqueue, Features = new FeatureCatalog([typeof(WebLogin)]) });
        await server.Loaded;

        using var early = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using (new Starvation())
        {
            // The connection completes in the kernel, but the server has no descriptor left to take it with.
            early.Connect(IPAddress.Loopback, server.SocketPort);
            Assert.True(
                System.Threading.SpinWait.SpinUntil(() => !problems.IsEmpty, TimeSpan.FromSeconds(5)),
                "The server did not say that it failed to accept.");
        }

        Assert.Contains("could not be accepted", Assert.Single(problems));
        using var client = new WireClient(server);
        Assert.Equal(1, client.LogIn(10001, "guess"));
    }

    [DllImport("libc")]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, ref Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    /// <summary>Lowers the limit of open files to what is open now and a few, and takes all of those few.</summary>
    private sealed class Starvation : IDisposable
    {
        private readonly Limit before;
        private readonly Stack<SafeFileHandle> taken = [];

        public Starvation()
        {
            Assert.Equal(0, getrlimit(OpenFilesLimit, out before));
            var open = (ulong)Directory.GetFiles("/proc/self/fd").Length;
            var lowered = new Limit { Soft = open + Spare, Hard = before.Hard };
            Assert.Equal(0, setrlimit(OpenFilesLimit, ref lowered));
            try
            {
                while (taken.Count < 2 * Spare)
                {
                    taken.Push(File.OpenHandle("/dev/null"));
                }
            }
            catch (IOException)
            {
                // None is left.
            }
        }

        public void Dispose()
        {
            while (taken.TryPop(out var handle))
            {
                handle.Dispose();
            }

            var restored = before;
            setrlimit(OpenFilesLimit, ref restored);
        }
    }
}
