/*
 * Lists the given commands anew on each call, so later additions show.
 */
namespace Vorlund.Client.Core;

/// <summary>Prints the usage of the other built-in commands.</summary>
public sealed class CmdHelp(IEnumerable<IConsoleCommand> commands) : IConsoleCommand
{
    public string Name => "Help";

    /// <summary>
    /// Help skips itself, as reading its own Description here would recurse without end.
    /// </summary>
    public string Description =>
        string.Join('\n', commands.Where(command => command is not CmdHelp)
            .Select(command => $"{command.Name}    {command.Description}"));

    public bool Execute(string[] parameters)
    {
        DebugConsole.AddOutputString($"{Name}: \n{Description}");
        return true;
    }
}
