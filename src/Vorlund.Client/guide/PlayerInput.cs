using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vorlund.Client.Guides;

/// <summary>The two switches of the player's input. Only a real change is logged, since the guides set them every frame.</summary>
internal static class PlayerInput
{
    private const string LogFormat = "####################{0}[{1}],stack:{2}";

    private static Node Events => AUIManager.instance.eventSystem.Node;

    /// <summary>
    /// While the offer to connect again is open the widgets take taps, whatever a lesson holds: the lost line will not bring
    /// the answer that it waits for, and the player could not go on.
    /// </summary>
    private static bool IsLineDown => AUIManager.IsDialogOpen(DialogNames.Reconnection);

    public static void Switch(bool enable, string caller)
    {
        SwitchWidgets(enable, caller);
        SwitchGestures(enable, caller);
    }

    public static void SwitchWidgets(bool enable, string caller)
    {
        enable |= IsLineDown;
        if (Events.Active != enable)
            ADebug.Log(LogFormat, caller, enable, Callers());
        Events.Active = enable;
    }

    public static void SwitchGestures(bool enable, string caller)
    {
        if (GestureRecognizer.InputEnabled != enable)
            ADebug.Log(LogFormat, caller, enable, Callers());
        GestureRecognizer.InputEnabled = enable;
    }

    /// <summary>
    /// The calls that led here, without their files and lines: those would have the runtime read the program's symbol files
    /// for a line of the log, and keep them open for the rest of the run.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Callers() => new StackTrace(1).ToString();
}
