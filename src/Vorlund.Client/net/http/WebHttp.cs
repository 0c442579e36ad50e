using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Threading;

namespace Vorlund.Client.Net;

/// <summary>One GET, or POST of a form body. It starts when it is made; the blocking form is done by the time it is made.</summary>
public sealed class WebHttp
{
    public const int DefaultTimeOut = 10;

    private const int StatusClosed = 306;
    private const int StatusTimedOut = 408;
    private const int StatusBroken = 417;

    public readonly string url;
    public readonly string? postData;
    public readonly bool isAsync;
    public readonly WebHttpParam webParam = new();

    /// <summary>In seconds: how long the blocking form may take, and how long the other may stay idle.</summary>
    public int TIMEOUT;

    private readonly CancellationTokenSource abort;
    private readonly Lock gate = new();
    private volatile bool done;
    private volatile bool upTime;
    private double connectTime = Clock.RealTime;

    public WebHttp(string url, string? postData = null, bool isAsync = true, int timeOut = DefaultTimeOut)
    {
        this.url = url;
        this.postData = postData;
        this.isAsync = isAsync;
        TIMEOUT = timeOut;

        // The idle time-out of the other form is read on the scene's clock, which stands still while this one holds the frame.
        abort = isAsync ? new() : new(TimeSpan.FromSeconds(timeOut), Clock.WaitTime);
        if (isAsync)
        {
            MainThread.RunInBackground(ExchangeOrStayIdle);
        }
        else
        {
            ExchangeBlocking();
        }
    }

    public bool isDone => done;

    public static long GetFileLeng(HttpResponseMessage response) => response.Content.Headers.ContentLength ?? -1;

    public void Close() => Fail(StatusClosed);

    /// <summary>Fails the request, and says so, when nothing has arrived for more than <see cref="TIMEOUT"/> whole seconds.</summary>
    public bool CheckTimeOut()
    {
        if (upTime)
        {
            upTime = false;
            connectTime = Clock.RealTime;
        }

        var timedOut = (int)(Clock.RealTime - connectTime) > TIMEOUT;
        if (timedOut)
        {
            Fail(StatusTimedOut);
        }

        return timedOut;
    }

    private void ExchangeBlocking()
    {
        try
        {
            Task.Run(Exchange).GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            EngineLog.Info("GetUrl" + error.Message);
            Fail(StatusBroken);
        }
        finally
        {
            // A time-out left running would hold the request, and all that it reaches, until it fires.
            abort.CancelAfter(Timeout.InfiniteTimeSpan);
        }
    }

    private async Task ExchangeOrStayIdle()
    {
        try
        {
            await Exchange();
        }
        catch (Exception)
        {
            // The idle time-out reports it, which also keeps callers that retry from doing so in a tight loop.
        }
    }

    private async Task Exchange()
    {
        using var request = new HttpRequestMessage(postData is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (postData is not null)
        {
            request.Content =
                new StringContent(postData, Encoding.UTF8, new MediaTypeHeaderValue("application/x-www-form-urlencoded"));
        }

        using var response = await WebClients.For(request).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            Fail((int)response.StatusCode);
            return;
        }

        upTime = true;
        webParam.totalDataLen = GetFileLeng(response);
        var dataStream = await ReadBody(await response.Content.ReadAsStreamAsync(abort.Token));
        Settle(() => webParam.Complete(dataStream));
    }

    private async Task<MemoryStream> ReadBody(Stream body)
    {
        var dataStream = new MemoryStream();
        var buffer = new byte[WebHttpParam.BUFFERSIZE];
        while (await body.ReadAsync(buffer, abort.Token) is > 0 and var count)
        {
            dataStream.Write(buffer, 0, count);
            webParam.progress = (float)dataStream.Length / webParam.totalDataLen;
            upTime = true;
        }

        return dataStream;
    }

    private void Fail(int status)
    {
        Settle(() => webParam.Failed(status));
        abort.Cancel();
    }

    /// <summary>The first of completion, failure and time-out wins.</summary>
    private void Settle(Action setResult)
    {
        lock (gate)
        {
            if (!done)
            {
                setResult();
                done = true;
            }
        }
    }
}
