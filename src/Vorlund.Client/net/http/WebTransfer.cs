/*
 * Starts one HTTP exchange on construction, a POST if a form is given and otherwise a GET, and
 * leaves its outcome to be polled. Failures are caught and stored in error instead of reaching the
 * caller.
 */
using System.Text;

namespace Vorlund.Client.Net;

/// <summary>A running web request of <see cref="QVHttp"/>, and once it is done its outcome.</summary>
public sealed class WebTransfer
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    private volatile bool done;

    internal WebTransfer(string url, HttpContent? form)
    {
        this.url = url;
        var waitTime = Clock.WaitTime;
        MainThread.RunInBackground(() => Exchange(form, waitTime));
    }

    public string url { get; }

    public bool isDone => done;

    /// <summary>Null unless the request failed.</summary>
    public string? error { get; private set; }

    public byte[] bytes { get; private set; } = [];

    public string text => Encoding.UTF8.GetString(bytes);

    private async Task Exchange(HttpContent? form, TimeProvider waitTime)
    {
        try
        {
            using var timeout = new System.Threading.CancellationTokenSource(Limit, waitTime);
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = form };
            using var response = await WebClients.For(request).SendAsync(request, timeout.Token);
            // A status outside the 2xx range throws here, so it ends up in error like a time-out
            // does, and bytes stays empty.
            bytes = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(timeout.Token);
        }
        catch (Exception failure)
        {
            error = failure.Message;
        }

        // Must stay last: the volatile write lets a reader that sees true on another thread also
        // see bytes or error.
        done = true;
    }
}
