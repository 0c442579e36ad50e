namespace Vorlund.Client.Core;

/// <summary>A command of the <see cref="DebugConsole"/>.</summary>
public interface IConsoleCommand
{
    /// <summary>The word that runs it, in any letter case.</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>Takes the line's words, its own name first. True puts the line into the history.</summary>
    bool Execute(string[] parameters);
}
