namespace Vorlund.Client.Net;

/// <summary>The HTTP clients that all web requests share. Time-outs are the callers' business.</summary>
internal static class WebClients
{
    private static readonly Lazy<HttpClient> Direct = new(() => Create(useProxy: false));
    private static readonly Lazy<HttpClient> Proxied = new(() => Create(useProxy: true));

    /// <summary>An address on this machine is never sent through the system's proxy.</summary>
    public static HttpClient For(HttpRequestMessage request) =>
        (request.RequestUri is { IsAbsoluteUri: true, IsLoopback: true } ? Direct : Proxied).Value;

    private static HttpClient Create(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        DefaultRequestHeaders = { ConnectionClose = true },
    };
}
