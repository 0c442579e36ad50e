/*
 * Redraws the console's output on each update and keeps the input line focused; a submitted line
 * goes to DebugConsole, whose history also feeds the Up and Down keys.
 */
namespace Vorlund.Client.Core;

/// <summary>The open console: its output, and the input line with its keys.</summary>
public sealed class DebugConsolePanel : Component
{
    public ScrollView scroll = null!;
    public Label output = null!;
    public TextField input = null!;

    protected override void OnCreate() => input.OnSubmit.Add(Run);

    protected override void OnUpdate()
    {
        foreach (var stroke in Input.Keystrokes.Where(stroke => stroke.Key is Key.Up or Key.Down))
        {
            // Null means an empty history, which leaves the typed text alone; otherwise the caret
            // goes to the line's end.
            if (DebugConsole.Recall(older: stroke.Key == Key.Up) is { } line)
                (input.Text, input.CaretPosition) = (line, line.Length);
        }
        ShowOutput();
        if (!input.IsFocused)
            input.Focus();
    }

    private void ShowOutput() => output.Text = string.Join('\n', DebugConsole.Output);

    private void Run(string line)
    {
        input.Text = "";
        // An unknown command or a ParamCmd's bare usage gives false and leaves the scroll position
        // alone.
        if (!DebugConsole.ProcessCommand(line))
            return;
        ShowOutput();
        scroll.VerticalPosition = 0;
    }
}
