namespace Vorlund.Client.Core;

/// <summary>The open console: its output, and the input line with its keys.</summary>
public sealed class DebugConsolePanel : Component
{
    public ScrollView scroll = null!;
    public Label output = null!;
    public TextField input = null!;

    protected override void OnUpdate()
    {
        var hasRun = false;
        if (Input.KeyPressed(Key.Enter))
        {
            hasRun = DebugConsole.ProcessCommand(input.Text);
            input.Text = "";
        }
        if ((Input.KeyPressed(Key.Up) || Input.KeyPressed(Key.Down)) && DebugConsole.Recall(older: Input.KeyPressed(Key.Up)) is { } line)
            (input.Text, input.CaretPosition) = (line, line.Length);
        output.Text = string.Join('\n', DebugConsole.Output);
        if (hasRun)
            scroll.VerticalPosition = 0;
        if (!input.IsFocused)
            input.Focus();
    }
}
