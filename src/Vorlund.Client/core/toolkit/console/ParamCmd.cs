namespace Vorlund.Client.Core;

/// <summary>A word that may follow a <see cref="ParamCmd"/>, and what it does.</summary>
public sealed record CmdPrm(string param, string desc, Func<bool> cmdDo);

/// <summary>A command that runs an action for each of its words on the line, and prints its usage when given none.</summary>
public class ParamCmd : IConsoleCommand
{
    protected readonly List<CmdPrm> prms = [];

    public virtual string Name => "ParamCmd";

    public virtual string Description =>
        string.Concat(prms
            .Select(prm => $" [{prm.param}] ")) + "\n" + string.Join('\n', prms.Select(prm => $"     {prm.param,-30}    {prm.desc}"));

    public virtual bool Execute(string[] parameters)
    {
        if (parameters.Length == 1)
        {
            DebugConsole.AddOutputString($"{Name}\n{Description}");
            return false;
        }
        foreach (var word in parameters.Skip(1))
        {
            if (prms.Find(prm => prm.param.Equals(word, StringComparison.OrdinalIgnoreCase)) is { } match)
                DebugConsole.AddOutputString($"{word} : {match.cmdDo()}");
        }
        return true;
    }
}
