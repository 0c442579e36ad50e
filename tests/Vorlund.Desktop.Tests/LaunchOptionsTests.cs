using Vorlund.Client.Boot;
using Vorlund.Client.Core;
using Vorlund.LocalServer;

namespace Vorlund.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// An address that names no port for the game's socket is refused at once, where the game used to reach the server's web
    /// side and then fail to connect at port 0.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080/", false)]
    [InlineData("http://127.0.0.1:8080/?socketPort=", false)]
    [InlineData("http://127.0.0.1:8080/?socketPort=0", false)]
    [InlineData("http://127.0.0.1:8080/?socketPort=70000", false)]
    [InlineData("http://127.0.0.1:8080/?socketPort=-9", false)]
    [InlineData("ftp://127.0.0.1/?socketPort=9000", false)]
    [InlineData("http://127.0.0.1:8080/?socketPort=9000", true)]
    [InlineData("https://example.org/game?socketPort=9000&other=1", true)]
    public void AServerAddressNamesThePortOfItsSocket(string address, bool taken)
    {
        LaunchOptions? parsed = null;
        var exit = LaunchOptions.Parse(["--server", address], options =>
        {
            parsed = options;
            return 0;
        });

        Assert.Equal(taken, exit == 0);
        Assert.Equal(taken, parsed?.Server is not null);
    }

    /// <summary>The address that a local server logs leads a second game to the same web side and the same socket.</summary>
    [Fact]
    public void TheLoggedAddressOfALocalServerLeadsToItsSocket()
    {
        using var server = new GameServer(new ServerOptions());
        var address = LaunchOptions.AddressOf(server.WebAddress, server.SocketPort);

        LaunchOptions? parsed = null;
        Assert.Equal(0, LaunchOptions.Parse(["--server", address.AbsoluteUri], options =>
        {
            parsed = options;
            return 0;
        }));
        var config = GameLauncher.ConfigFor(parsed!.Server!);
        Assert.Equal(server.ClientConfig["socketPort"], config["socketPort"]);
        Assert.Equal(server.ClientConfig["socketDomain"], config["socketDomain"]);
        Assert.Equal(server.WebAddress.AbsoluteUri, config[AppConfig.Key.HttpServer]);
    }
}
