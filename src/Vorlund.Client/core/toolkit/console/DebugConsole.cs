namespace Vorlund.Client.Core;

/// <summary>
/// The developer console's commands, output and history. It shows only while a <see cref="SysDebug"/> is in the scene.
/// </summary>
public static class DebugConsole
{
    public const int MaxMessageCount = 100;
    public const int MaxLastCommandCount = 100;

    private static readonly Dictionary<string, IConsoleCommand> mCommands = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Queue<string> mOutputStrings = [];

    /// <summary>Newest first.</summary>
    private static readonly List<string> mLastCommands = [];
    private static int? mLastCommandIter;

    public static bool Active { get; set; }

    public static IEnumerable<string> Output => mOutputStrings;

    /// <summary>False, keeping the first, when the name is taken.</summary>
    public static bool RegisterCommand(IConsoleCommand command)
    {
        if (mCommands.TryAdd(command.Name, command))
            return true;
        EngineLog.Info($"Command with name{command.Name.ToLowerInvariant()} already exists.");
        return false;
    }

    public static void AddOutputString(object? message)
    {
        if (mOutputStrings.Count == MaxMessageCount)
            mOutputStrings.Dequeue();
        mOutputStrings.Enqueue(message?.ToString() ?? "null");
    }

    /// <summary>Runs a line, and says whether a command took it.</summary>
    public static bool ProcessCommand(string commandWithParam)
    {
        var words = commandWithParam.Split(' ');
        if (mCommands.GetValueOrDefault(words[0])?.Execute(words) != true)
            return false;
        AddToLastCommandList(commandWithParam);
        return true;
    }

    public static void AddToLastCommandList(string command)
    {
        if (mLastCommands.Count == MaxLastCommandCount)
            mLastCommands.RemoveAt(MaxLastCommandCount - 1);
        mLastCommands.Insert(0, command);
        mLastCommandIter = null;
    }

    /// <summary>Steps through the history, beginning at the newest line whichever the direction; null when it is empty.</summary>
    internal static string? Recall(bool older)
    {
        if (mLastCommands.Count == 0)
            return null;
        mLastCommandIter = Math.Clamp(mLastCommandIter + (older ? 1 : -1) ?? 0, 0, mLastCommands.Count - 1);
        return mLastCommands[mLastCommandIter.Value];
    }
}
