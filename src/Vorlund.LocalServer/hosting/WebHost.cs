/*
 * Serves HTTP on a loopback port with a bare Kestrel server. Kestrel passes each request to
 * Application, which calls ServeAsync; that reads the whole body, lets Answer pick a status and an
 * answer, and writes the bytes. Answer puts the outage switches before the features, which it
 * calls inside server.Run. Handler failures become status codes there, while broken connections
 * are dealt with in ServeAsync.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Web;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Vorlund.LocalServer;

/// <summary>
/// The HTTP side of the server: turns each request into a <see cref="WebCall"/> and sends what its handler returns. Each
/// connection is served on its own, within the <see cref="ConnectionLimits"/>, so that a slow one holds up no other.
/// </summary>
internal sealed class WebHost : IDisposable
{
    private readonly GameServer server;
    private readonly KestrelServer kestrel;

    public WebHost(GameServer server, ConnectionLimits limits)
    {
        this.server = server;
        var options = new KestrelServerOptions
        {
            AddServerHeader = false,
            ApplicationServices = NoServices.Instance,
        };
        // Port 0 lets the system pick a free port, so Address can be known only after the start.
        options.Listen(IPAddress.Loopback, 0);
        options.Limits.RequestHeadersTimeout = limits.WebHeaders;
        options.Limits.KeepAliveTimeout = limits.WebKeepAlive;
        options.Limits.MinRequestBodyDataRate = new MinDataRate(limits.WebBodyBytesPerSecond, limits.WebBodyGrace);
        options.Limits.MaxRequestBodySize = limits.WebBodySize;
        options.Limits.MaxRequestHeadersTotalSize = limits.WebHeadersSize;
        kestrel = new KestrelServer(
            Options.Create(options), new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance),
            NullLoggerFactory.Instance);
        // Blocks until the port is bound, so Address is usable as soon as the constructor returns.
        kestrel.StartAsync(new Application(ServeAsync), CancellationToken.None).GetAwaiter().GetResult();
        // Single holds because there is exactly one Listen call.
        Address = new Uri(kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single() + "/");
    }

    public Uri Address { get; }

    public void Dispose()
    {
        // Requests still being served are cut off at once.
        using var now = new CancellationTokenSource(TimeSpan.Zero);
        kestrel.StopAsync(now.Token).GetAwaiter().GetResult();
        kestrel.Dispose();
    }

    /// <summary>
    /// BadHttpRequestException is an IOException as well, so one that comes after the response has
    /// started ends here and aborts the connection.
    /// </summary>
    private static bool IsHangUp(Exception error) => error is IOException or OperationCanceledException or ObjectDisposedException;

    private async Task ServeAsync(HttpContext context)
    {
        try
        {
            using var received = new MemoryStream();
            // The body is complete before Answer is called, so a slow upload does not occupy
            // server.Run.
            await context.Request.Body.CopyToAsync(received, context.RequestAborted);
            var (status, answer) = Answer(context.Request, received.ToArray());
            // Bytes go out as they are, a string as UTF-8 without quotes, and any other object as
            // JSON.
            var bytes = answer as byte[] ?? Encoding.UTF8.GetBytes(answer as string ?? JsonSerializer.Serialize(answer));
            context.Response.StatusCode = (int)status;
            context.Response.ContentLength = bytes.Length;
            // Only byte answers count as downloads. The full length is already announced, so of
            // 1,001 bytes the client gets 500 and then a broken connection; without the flush, the
            // abort could discard even those.
            if (answer is byte[] && server.Outages.DownloadsAreCut)
            {
                await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), context.RequestAborted);
                await context.Response.Body.FlushAsync(context.RequestAborted);
                context.Abort();
                return;
            }

            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException refused) when (!context.Response.HasStarted)
        {
            // A body larger than the limit, or one that came too slowly.
            context.Response.StatusCode = refused.StatusCode;
        }
        catch (Exception error) when (IsHangUp(error))
        {
            context.Abort();
        }
    }

    private (HttpStatusCode Status, object Answer) Answer(HttpRequest request, byte[] body)
    {
        if (server.Outages.WebIsDown)
        {
            return (HttpStatusCode.ServiceUnavailable, "");
        }

        // The address is this server's own: a Host header names whatever the sender likes.
        var url = new Uri(Address, request.Path.ToUriComponent().TrimStart('/') + request.QueryString.ToUriComponent());
        // Query and form end up in one collection. A name found in both keeps both values: a=1 in
        // the query and a=2 in the form read as "1,2".
        var values = HttpUtility.ParseQueryString(url.Query);
        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal) == true)
        {
            values.Add(HttpUtility.ParseQueryString(Encoding.UTF8.GetString(body)));
        }

        try
        {
            // A set WebAnswer keeps the features from running at all, so such a request changes
            // nothing in the realm.
            var answer = server.Outages.WebAnswer
                ?? server.Run(realm => realm.Features.Handle(new WebCall(realm, url, values, body)));
            if (answer is not null)
            {
                return (HttpStatusCode.OK, answer);
            }

            server.Report($"The web request {url.AbsolutePath} with logic \"{values["logic"]}\" is unknown.");
            return (HttpStatusCode.NotFound, "");
        }
        catch (Refusal refusal)
        {
            // A refusal is an expected outcome: the client gets its text id as the body, and
            // nothing is reported.
            return (HttpStatusCode.Forbidden, refusal.TextId);
        }
        catch (Exception error) when (error is not ObjectDisposedException)
        {
            // ObjectDisposedException is let through to ServeAsync, which treats it as a hang-up
            // and aborts.
            server.Report($"The web request {url.AbsolutePath} with logic \"{values["logic"]}\" failed: {error}");
            return (HttpStatusCode.InternalServerError, "");
        }
    }

    /// <summary>Kestrel asks its options' services only for what a listener configured with HTTPS or middleware needs.</summary>
    private sealed class NoServices : IServiceProvider
    {
        public static readonly NoServices Instance = new();

        /// <summary>
        /// Null is how a service provider says that it does not have a service.
        /// </summary>
        public object? GetService(Type serviceType) => null;
    }

    /// <summary>Hands each request to the host with a context of its own.</summary>
    private sealed class Application(Func<HttpContext, Task> serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        /// <summary>
        /// Kestrel takes the request as finished when this task completes, so everything must be
        /// written by then.
        /// </summary>
        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
