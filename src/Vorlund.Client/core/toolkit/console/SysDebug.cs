namespace Vorlund.Client.Core;

/// <summary>Registers the built-in commands, and opens and closes the <see cref="DebugConsole"/> on F12.</summary>
public sealed class SysDebug : OstraSingleton<SysDebug>
{
    private readonly List<IConsoleCommand> allCmds = [];
    private Node? panel;

    public int GetCmdCount() => allCmds.Count;

    public IConsoleCommand GetCmdByIndex(int index) => allCmds[index];

    protected override void OnStart()
    {
        allCmds.AddRange(new CmdGameMain(), new CmdHelp(allCmds));
        allCmds.ForEach(command => DebugConsole.RegisterCommand(command));
    }

    protected override void OnUpdate()
    {
        // A keystroke, since the focused input line keeps key presses to itself.
        if (Input.Keystrokes.Any(stroke => stroke.Key == Key.F12))
            DebugConsole.Active = !DebugConsole.Active;
        if (DebugConsole.Active && !panel.Exists())
            panel = AResource.Instantiate("Framework/Prefabs/DebugConsole", AUIManager.instance.uiRoot);
        panel.Live()?.SetActive(DebugConsole.Active);
    }

    protected override void OnDisable() => panel.Live()?.SetActive(false);
}
