/*
 * Runs the HTTP clients against a loopback listener whose responses are written by hand. A test
 * starts a request, has Answer accept it, read it up to a known ending and send the response, and
 * then runs the scene so that callbacks reach heard. Blocking requests report through webParam
 * instead, and their time-outs run on the scene's WaitTime. CountedTime is such a clock, which
 * also tells whether a timer was left running.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Vorlund.Client.Tests;

public sealed class WebHttpTests : IDisposable
{
    private readonly Scene scene = new();
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<string> heard = [];

    public WebHttpTests() => listener.Start();

    private string Url => $"http://{listener.LocalEndpoint}/";

    public void Dispose()
    {
        scene.Dispose();
        listener.Dispose();
    }

    /// <summary>
    /// A completed request has the status -1, and a body cut at 3 of its 9 bytes fails as 408.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 2\r\n\r\nhi", "complete -1 hi")]
    [InlineData("200 OK\r\n\r\nno length", "complete -1 no length")]
    [InlineData("404 Not Found\r\nContent-Length: 0\r\n\r\n", "failed ERROR CODE 404")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", "failed ERROR CODE 408")]
    public void APostReportsOnceOnTheMainThreadUnderANameWithoutSecrets(string response, string expected)
    {
        var request = AsyncWebHttp.DoUrlPost(Url, "uname=a&password=hunter2", OnComplete, OnFailed);
        Assert.DoesNotContain("hunter2", request.Node.Name);
        Assert.Contains("application/x-www-form-urlencoded", Answer(until: "hunter2", response));
        // The exchange is over, yet nothing is reported until the scene runs. Its 12 seconds
        // outlast the time-out, so a second report would show.
        Assert.Empty(heard);
        scene.Run(12);
        Assert.Equal([expected], heard);
        Assert.False(request.Exists());
    }

    /// <summary>
    /// Nothing accepts these requests, so they wait unanswered. The blocking one ends with status
    /// 417, the other with 408 between 10.5 and 11.5 seconds of scene time.
    /// </summary>
    [Fact]
    public void ASilentServerIsGivenUpAndAnAbortedRequestSaysNothing()
    {
        Assert.Equal(417, new WebHttp(Url, isAsync: false, timeOut: 1).webParam.status);
        AsyncWebHttp.DoUrl(Url, OnComplete, OnFailed).Abort(call: false);
        AsyncWebHttp.DoUrl(Url, OnComplete, OnFailed);
        scene.Run(10.5);
        Assert.Empty(heard);
        scene.Run(1);
        Assert.Equal(["failed ERROR CODE 408"], heard);
    }

    /// <summary>
    /// A time-out of one second on a clock slowed by 3 must take at least three real seconds.
    /// </summary>
    [Fact]
    public void ABlockingRequestGivesUpOnTheHostsWaitClock()
    {
        using var patient = new Scene(new SceneOptions { WaitTime = new SlowedTime(3) });
        var start = TimeProvider.System.GetTimestamp();
        Assert.Equal(417, new WebHttp(Url, isAsync: false, timeOut: 1).webParam.status);
        Assert.True(TimeProvider.System.GetElapsedTime(start) >= TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void AnAnsweredBlockingRequestLeavesNoTimeOutRunning()
    {
        // A time-out left running holds the request, and all that it reaches, until it fires.
        var time = new CountedTime();
        using var waiting = new Scene(new SceneOptions { WaitTime = time });
        // The constructor blocks this thread until it has its answer, so another thread must give
        // it.
        var answering = Task.Run(() => Answer(until: "\r\n\r\n", "200 OK\r\nContent-Length: 2\r\n\r\nhi"));
        var request = new WebHttp(Url, isAsync: false, timeOut: 600);
        Patience.Until(() => answering.IsCompleted, "the answer");
        Assert.Equal("hi", request.webParam.Text);
        // One timer made and none running shows that the 600-second time-out was set and then
        // stopped.
        Assert.Equal(1, time.Made);
        Assert.Equal(0, time.Running);
    }

    [Fact]
    public void AMultipartPostCarriesFilesAndTexts()
    {
        var fields = new Dictionary<string, object> { ["file"] = "abc"u8.ToArray(), ["size"] = 3 };
        QVHttp.SendPostRequest(Url, www => heard.Add(www.text), fields, "clip");
        // The closing boundary ends in two dashes. The response has no length, so it ends when
        // Answer closes the socket.
        var sent = Answer(until: "--\r\n", "200 OK\r\n\r\nstored");
        scene.Run(0.1);
        Assert.Matches("(?s)application/octet-stream.*name=file; filename=clip.*abc.*name=size\r\n\r\n3", sent);
        Assert.Equal(["stored"], heard);
    }

    /// <summary>
    /// A part of 3 bytes asks for the rest with bytes=3-. A 206 is added to the part and a 200
    /// replaces it. A download short of its length fails, but its bytes stay in the temporary file.
    /// </summary>
    [Theory]
    [InlineData("", "200 OK\r\nContent-Length: 9\r\n\r\ncut", null, "cut")]
    [InlineData("old", "200 OK\r\nContent-Length: 5\r\n\r\nwhole", "whole", null)]
    [InlineData("old", "206 Partial Content\r\nContent-Length: 5\r\n\r\n part", "old part", null)]
    public void AFileIsWholeOrFailsAndKeepsItsPart(string part, string response, string? target, string? partAfter)
    {
        var file = Path.Join(Directory.CreateTempSubdirectory("vorlund-").FullName, "voice.bundle");
        File.WriteAllText(file + HttpWebClient.downLoadTmpFile, part);
        HttpDownloadFileCompletedEventArgs? outcome = null;
        HttpHelper.LoadFileAsync(Url, file, resume: true, onProgress: null, (_, done) => outcome = done);

        var request = Answer(until: "\r\n\r\n", response);
        Patience.Until(() => outcome is not null, "the download's outcome");
        Assert.Equal(part.Length > 0, request.Contains($"Range: bytes={part.Length}-"));
        Assert.Equal(target is null, outcome!.Error is not null);
        Assert.Equal(target, File.Exists(file) ? File.ReadAllText(file) : null);
        Assert.Equal(partAfter, File.Exists(file + HttpWebClient.downLoadTmpFile) ? File.ReadAllText(file + HttpWebClient.downLoadTmpFile) : null);
    }

    [Fact]
    public void AnErrorReportCannotAddFieldsToItsForm()
    {
        AppConfig.SetValue(AppConfig.Key.HttpServer, Url);
        AGameTools.ReportException("Names: ", new InvalidOperationException("a&logic=Drop b"));
        // A report that never comes fails this wait, where AcceptSocket would block without end.
        Patience.Until(listener.Pending, "the error report");
        var body = Answer(until: "instanceId%3A0", "200 OK\r\nContent-Length: 0\r\n\r\n").Split("\r\n\r\n", 2)[1];
        var form = System.Web.HttpUtility.ParseQueryString(body);
        Assert.Equal(["logic", "clientError"], form.AllKeys.OfType<string>());
        // ParseQueryString joins repeated keys, so a second logic would not show in the key list.
        // It would cut clientError off at the ampersand, which this line catches.
        Assert.Contains(", error: Names: a&logic=Drop b,stack: ", form["clientError"]);
    }

    private void OnComplete(WebHttpParam result) => heard.Add($"complete {result.status} {result.Text}");

    private void OnFailed(WebHttpParam result) => heard.Add($"failed {result.error}");

    /// <summary>
    /// The text in until must end the request, or the loop reads on until the client closes. On
    /// return the background work is over, while callbacks may still wait for the scene.
    /// </summary>
    private string Answer(string until, string response)
    {
        var request = "";
        using (var socket = listener.AcceptSocket())
        {
            var buffer = new byte[4096];
            while (!request.EndsWith(until) && socket.Receive(buffer) is > 0 and var count)
            {
                request += Encoding.UTF8.GetString(buffer, 0, count);
            }

            socket.Send(Encoding.UTF8.GetBytes("HTTP/1.1 " + response));
        }

        Patience.Until(() => !MainThread.HasBackgroundWork, "the request to end");
        return request;
    }

    /// <summary>The machine's clock, counting the timers made on it and those still due to fire.</summary>
    private sealed class CountedTime : TimeProvider
    {
        private int made;
        private int running;

        public int Made => made;

        public int Running => running;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Interlocked.Increment(ref made);
            // System is the property TimeProvider.System here, not the namespace. The Change that
            // follows repeats the same times, so that Mark counts the new timer.
            var timer = new Counted(this, System.CreateTimer(callback, state, dueTime, period));
            timer.Change(dueTime, period);
            return timer;
        }

        private sealed class Counted(CountedTime time, ITimer inner) : ITimer
        {
            private bool isRunning;

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                // An infinite due time stops a timer, so it counts as not running.
                Mark(dueTime != Timeout.InfiniteTimeSpan);
                return inner.Change(dueTime, period);
            }

            public void Dispose()
            {
                Mark(false);
                inner.Dispose();
            }

            public ValueTask DisposeAsync()
            {
                Mark(false);
                return inner.DisposeAsync();
            }

            /// <summary>
            /// Only a change of state moves the total, so a second Dispose takes nothing off. The
            /// lock guards this timer's flag, and Interlocked the total that the timers share.
            /// </summary>
            private void Mark(bool on)
            {
                lock (this)
                {
                    if (on != isRunning)
                        Interlocked.Add(ref time.running, on ? 1 : -1);
                    isRunning = on;
                }
            }
        }
    }
}
