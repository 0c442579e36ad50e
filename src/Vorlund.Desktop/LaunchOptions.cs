using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Web;

namespace Vorlund.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(Uri? Server, string? Account, string DataFolder, bool UseOpenGL, bool BriskBattlefield = false)
{
    /// <summary>Runs the game with the options given, or prints help or the mistake; returns the exit code.</summary>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> run)
    {
        var server = new Option<Uri>("--server")
        {
            Description = "Play on this server instead of the local one.",
            HelpName = "URL",
            CustomParser = ParseAddress,
        };
        var account = new Option<string>("--account") { Description = "Log in as a sample account." };
        account.AcceptOnlyFromAmong("new", "veteran");
        var data = new Option<string>("--data")
        {
            Description = "Where settings, logs and the local realm are kept.",
            HelpName = "FOLDER",
            DefaultValueFactory = _ => Path.Join(UserDataFolder, "Vorlund"),
        };
        var raster = new Option<bool>("--no-opengl") { Description = "Draw on the processor." };
        var brisk = new Option<bool>("--brisk-battlefield")
        {
            Description = "Let the local server run the battlefield's sign-up, battle and wait in an hour, not in days.",
        };

        var command = new RootCommand("Vorlund, a multiplayer strategy game.") { server, account, data, raster, brisk };
        command.SetAction(given => run(new LaunchOptions(
            given.GetValue(server),
            given.GetValue(account),
            Path.GetFullPath(given.GetRequiredValue(data)),
            UseOpenGL: !given.GetValue(raster),
            BriskBattlefield: given.GetValue(brisk))));
        return command.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static string UserDataFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>The query key of a server's address that gives the port of its game socket, which the web address does not.</summary>
    public const string SocketPortKey = "socketPort";

    /// <summary>How another copy of the game reaches a server: its web address, with the port of its game socket.</summary>
    public static Uri AddressOf(Uri webAddress, int socketPort) =>
        new UriBuilder(webAddress) { Query = $"{SocketPortKey}={socketPort.ToString(CultureInfo.InvariantCulture)}" }.Uri;

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        if (!Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            argument.AddError("--server takes an http or https address.");
            return null;
        }

        // Without the port of its socket the game would reach the server's web side and then fail to connect at port 0.
        var port = HttpUtility.ParseQueryString(address.Query)[SocketPortKey];
        if (!int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number is < 1 or > 65535)
        {
            argument.AddError(
                $"--server needs the port of the server's game socket as well, as in http://127.0.0.1:8080/?{SocketPortKey}=9000; " +
                "a local server logs the whole address as it starts.");
            return null;
        }

        return address;
    }
}
