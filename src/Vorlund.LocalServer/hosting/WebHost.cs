using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Web;

namespace Vorlund.LocalServer;

/// <summary>
/// The HTTP side of the server: turns each request into a <see cref="WebCall"/> and sends what its handler returns.
/// </summary>
internal sealed class WebHost : IDisposable
{
    private const int MaxBodySize = 8 << 20;
    private const int PortAttempts = 10;

    private readonly GameServer server;
    private readonly HttpListener listener;

    public WebHost(GameServer server)
    {
        this.server = server;
        listener = Listen(PortAttempts);
        Address = new Uri(listener.Prefixes.Single());
        _ = Task.Run(AcceptAsync);
    }

    public Uri Address { get; }

    public void Dispose() => listener.Abort();

    /// <summary>The listener cannot choose a port itself, and one that was free a moment ago may be taken by now.</summary>
    private static HttpListener Listen(int attempts)
    {
        var listener = new HttpListener { Prefixes = { $"http://{IPAddress.Loopback}:{FreePort()}/" } };
        try
        {
            listener.Start();
            return listener;
        }
        catch (Exception error) when (error is HttpListenerException or SocketException && attempts > 1)
        {
            return Listen(attempts - 1);
        }
    }

    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    private static bool IsHangUp(Exception error) => error is HttpListenerException or IOException or InvalidOperationException;

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                _ = ServeAsync(await listener.GetContextAsync());
            }
        }
        catch (Exception error) when (IsHangUp(error))
        {
            // The listener was closed.
        }
    }

    private async Task ServeAsync(HttpListenerContext context)
    {
        try
        {
            var body = new byte[Math.Clamp(context.Request.ContentLength64, 0, MaxBodySize)];
            await context.Request.InputStream.ReadExactlyAsync(body);
            var (status, answer) = Answer(context.Request, body);
            var bytes = answer as byte[] ?? Encoding.UTF8.GetBytes(answer as string ?? JsonSerializer.Serialize(answer));
            context.Response.StatusCode = (int)status;
            context.Response.ContentLength64 = bytes.Length;
            if (answer is byte[] && server.Outages.DownloadsAreCut)
            {
                await context.Response.OutputStream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
                context.Response.Abort();
                return;
            }

            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception error) when (IsHangUp(error))
        {
            context.Response.Abort();
        }
    }

    private (HttpStatusCode Status, object Answer) Answer(HttpListenerRequest request, byte[] body)
    {
        if (server.Outages.WebIsDown || request.ContentLength64 > MaxBodySize)
        {
            return (server.Outages.WebIsDown ? HttpStatusCode.ServiceUnavailable : HttpStatusCode.RequestEntityTooLarge, "");
        }

        var url = request.Url!;
        var values = HttpUtility.ParseQueryString(url.Query);
        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.Ordinal) == true)
        {
            values.Add(HttpUtility.ParseQueryString(Encoding.UTF8.GetString(body)));
        }

        try
        {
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
            return (HttpStatusCode.Forbidden, refusal.TextId);
        }
        catch (Exception error) when (error is not ObjectDisposedException)
        {
            server.Report($"The web request {url.AbsolutePath} with logic \"{values["logic"]}\" failed: {error}");
            return (HttpStatusCode.InternalServerError, "");
        }
    }
}
