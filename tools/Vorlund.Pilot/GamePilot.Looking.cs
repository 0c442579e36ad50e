using System.Text;

namespace Vorlund.Pilot;

// Looking at the game, and the short cuts that a player does not have.
public sealed partial class GamePilot
{
    /// <summary>Steps until the dialog of that name, or from that template, is shown and at rest.</summary>
    [PilotCommand("wait")]
    public Dialog Wait(string dialog)
    {
        WaitUntil(() => ShownDialog(dialog) is { IsAtRest: true }, $"the dialog \"{dialog}\"");
        var shown = ShownDialog(dialog)!;
        Settle();
        return shown;
    }

    /// <summary>Whether the dialog of that name, or from that template, is open and not hidden.</summary>
    public bool IsShown(string dialog) => ShownDialog(dialog) is not null;

    /// <summary>Whether such an element is switched on.</summary>
    public bool Has(string name) => Elements.Find(name).Count > 0;

    public Node Find(string name) =>
        Elements.Find(name).FirstOrDefault() ?? throw new PilotException($"There is no \"{name}\". {DescribeDialogs()}");

    /// <summary>The texts on and inside an element, without colour tags, joined by spaces.</summary>
    [PilotCommand("text")]
    public string Text(string name) =>
        string.Join(' ', Find(name).GetComponentsInChildren<Label>().Select(Elements.TextOf).Where(text => text != ""));

    /// <summary>Opens a dialog that no button reaches, by its template's name or path.</summary>
    [PilotCommand("open")]
    public Dialog Open(string template)
    {
        var path = template.Contains('/') ? template : AUIManager.ViewFolder + template;
        var settings = AResource.TryLoad<Template>(path)?.Peek<Dialog>()
            ?? throw new PilotException($"There is no dialog at \"{path}\".");
        opened.ByPilot = true;
        try
        {
            var dialog = settings.autoCloseTime > 0 ? AUIManager.ShowTip(path) : AUIManager.OpenDialog(path);
            Settle();
            return dialog;
        }
        finally
        {
            opened.ByPilot = false;
        }
    }

    /// <summary>
    /// Lists the dialog templates that the records in a folder never name (see <see cref="PilotOptions.OpenedFolder"/>), and
    /// those that only the <c>open</c> command brought up.
    /// </summary>
    [PilotCommand("unopened")]
    public string Unopened(string folder)
    {
        var (never, byPilotOnly) = OpenedDialogs.Unopened(folder);
        return $"Opened by nothing ({never.Count}):\n  {string.Join("\n  ", never)}\n"
            + $"Opened only by the pilot ({byPilotOnly.Count}):\n  {string.Join("\n  ", byPilotOnly)}";
    }

    /// <summary>Runs an infix expression.</summary>
    [PilotCommand("eval")]
    public object? Eval(string expression)
    {
        var value = ProtoExpression.ExecuteExpressionInfix(expression);
        Settle();
        return value;
    }

    /// <summary>
    /// The elements on the screen that have a key, a text or take taps; with a name, only those inside that element.
    /// </summary>
    [PilotCommand("tree")]
    public string Tree(string name = "")
    {
        var lines = new StringBuilder();
        foreach (var root in name == "" ? scene.Roots : [Find(name)])
        {
            Elements.Describe(root, lines, depth: 0);
        }

        return lines.ToString().TrimEnd();
    }

    /// <summary>Writes a PNG, by default at half the design size.</summary>
    [PilotCommand("shot")]
    public void Shot(string file, float scale = DialogInspector.ShotScale)
    {
        Screenshot.Save(Path.GetFullPath(file), scale);
        findings.ThrowIfAny();
    }

    private static Dialog? ShownDialog(string name) =>
        AUIManager.GetOpenedActivedDialog().Find(dialog => dialog.dialogName == name || dialog.TemplateName == name);
}
