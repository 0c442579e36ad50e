namespace Vorlund.Pilot;

/// <summary>
/// Writes down the template of each dialog that opens, to tell which dialogs no journey reaches. Each pilot writes a file of its
/// own in the folder, so that pilots running side by side never write into the same one. A dialog that the pilot's own
/// <c>open</c> command brought up is marked, for no player reaches it that way.
/// </summary>
internal sealed class OpenedDialogs
{
    public const string Extension = ".opened";
    public const string ByPilotMark = "open ";

    private readonly string? file;
    private readonly HashSet<string> written = new(StringComparer.Ordinal);

    public OpenedDialogs(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        file = Path.Join(folder, Guid.NewGuid().ToString("N") + Extension);
        AUIManager.DialogSpawned += dialog => Write((ByPilot ? ByPilotMark : "") + dialog.TemplateName);
    }

    /// <summary>While set, the dialogs that open are the pilot's doing.</summary>
    public bool ByPilot { get; set; }

    /// <summary>The dialog templates of the content that the records in that folder never name, and those only the pilot opened.</summary>
    public static (List<string> Never, List<string> ByPilotOnly) Unopened(string folder)
    {
        var lines = Directory.EnumerateFiles(folder, "*" + Extension).SelectMany(File.ReadLines).ToHashSet(StringComparer.Ordinal);
        var dialogs = DialogTemplates();
        return (
            dialogs.FindAll(name => !lines.Contains(name) && !lines.Contains(ByPilotMark + name)),
            dialogs.FindAll(name => !lines.Contains(name) && lines.Contains(ByPilotMark + name)));
    }

    /// <summary>The names of all templates whose root is a dialog, once each.</summary>
    private static List<string> DialogTemplates() =>
    [
        .. ContentFiles.List("default", "*" + TemplateLibrary.Extension, recursive: true)
            .Select(file => Template.Load(file[..^TemplateLibrary.Extension.Length]))
            .Where(template => template?.Peek<Dialog>() is not null)
            .Select(template => template!.Name)
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    private void Write(string line)
    {
        if (written.Add(line))
        {
            File.AppendAllLines(file!, [line]);
        }
    }
}
