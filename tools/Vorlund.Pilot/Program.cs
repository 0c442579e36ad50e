/*
 * Parses the command line and hands it to Play, which starts a pilot, waits for the game and runs
 * the script's commands against it; Play's result becomes the exit code, 0 once the script has run
 * through and 1 for a failure it reports.
 */
using System.CommandLine;
using Vorlund.Pilot;

var account =
    new Option<string>("--account") { Description = "The sample account to log in as.", DefaultValueFactory = _ => "veteran" };
account.AcceptOnlyFromAmong("new", "veteran");
var server = new Option<string>("--server") { Description = "Play on this server instead of a fresh local one.", HelpName = "URL" };
var log = new Option<bool>("--log") { Description = "Print the client's log." };
var tutorial = new Option<bool>("--tutorial") { Description = "A new account plays the opening and the tutorial." };
var raids = new Option<bool>("--raids") { Description = "The neighbours scout and attack the city, as in the game." };
var script =
    new Argument<FileInfo>("SCRIPT") { Description = "The commands; standard input if left out.", Arity = ArgumentArity.ZeroOrOne };
// A path that does not exist is refused while parsing, so no pilot starts for it.
script.AcceptExistingOnly();

var command =
    new RootCommand("Plays Vorlund without a window. docs/pilot.md lists the commands.") { account, server, log, tutorial, raids, script };
command.SetAction(Play);
return command.Parse(args).Invoke();

int Play(ParseResult given)
{
    try
    {
        using var pilot = new GamePilot(new PilotOptions
        {
            Account = given.GetValue(account),
            Server = given.GetValue(server) is { } address ? new Uri(address) : null,
            PlaysTutorial = given.GetValue(tutorial),
            Raids = given.GetValue(raids),
        });
        if (given.GetValue(log))
        {
            // Standard error keeps the log apart from the script's output on standard output.
            EngineLog.Written += entry => Console.Error.WriteLine(entry.Level is LogLevel.Log ? entry.Message : $"[{entry.Level}] {entry.Message}");
        }

        pilot.WaitForGame();
        using var commands = given.GetValue(script)?.OpenText() ?? Console.In;
        PilotScript.Run(pilot, commands, Console.Out);
        return 0;
    }
    catch (Exception error) when (error is PilotException or UriFormatException)
    {
        // The pilot is already disposed here. A malformed --server address, which throws
        // UriFormatException, ends as a bare message like a failed command.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
