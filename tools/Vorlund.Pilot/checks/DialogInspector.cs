using System.Text.RegularExpressions;

namespace Vorlund.Pilot;

/// <summary>Looks over each dialog once it is at rest: for texts that are missing or cut off, and buttons off the screen.</summary>
internal sealed partial class DialogInspector
{
    public const float ShotScale = 0.5f;

    private const float ScreenTolerance = 2;

    private readonly Findings findings;
    private readonly string? shotFolder;
    private readonly List<Dialog> alive = [];
    private readonly List<Dialog> unseen = [];

    /// <summary>What was looked up as a text id in vain, and does not look like a plain word or name.</summary>
    private readonly HashSet<string> missedIds = [];

    public DialogInspector(Findings findings, string? shotFolder)
    {
        this.findings = findings;
        this.shotFolder = shotFolder;
        AUIManager.DialogSpawned += alive.Add;
        AUIManager.DialogSpawned += unseen.Add;
        StringContentHelper.Missed += id =>
        {
            if (TextId().IsMatch(id))
            {
                missedIds.Add(id);
            }
        };
    }

    public bool ChecksButtons { get; set; } = true;

    public bool AllAtRest => alive.TrueForAll(dialog => dialog.IsDestroyed || dialog.IsAtRest || !dialog.Node.ActiveInHierarchy);

    public void CheckNewDialogs()
    {
        alive.RemoveAll(dialog => dialog.IsDestroyed);
        unseen.RemoveAll(dialog => dialog.IsDestroyed);
        foreach (var dialog in unseen.FindAll(IsInView))
        {
            unseen.Remove(dialog);
            SaveShot(dialog);
            CheckTexts(dialog);
            if (ChecksButtons)
            {
                CheckButtons(dialog);
            }
        }
    }

    /// <summary>Checks the texts of all dialogs again, since tabs and replies change them.</summary>
    public void CheckTexts() => alive.FindAll(IsInView).ForEach(CheckTexts);

    private static bool IsInView(Dialog dialog) => dialog is { IsDestroyed: false, IsAtRest: true, Node.ActiveInHierarchy: true };

    private static IEnumerable<T> Shown<T>(Dialog dialog) where T : Component =>
        dialog.GetComponentsInChildren<T>().Where(item => item.Enabled && item.Node.Layer != Layers.UIHide);

    /// <summary>"a_b" or "aB", with no blank in it.</summary>
    [GeneratedRegex(@"^[A-Za-z]\w*(_\w*|[a-z][A-Z]\w*)$")]
    private static partial Regex TextId();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    private void CheckTexts(Dialog dialog)
    {
        foreach (var element in Shown<DataBind>(dialog).Where(element => element is { isString: true, stringID.Length: > 0 }))
        {
            if (StringContentHelper.Find(element.stringID.Split('%')[0]) is null)
            {
                Report(dialog, element, $"the text \"{element.stringID}\" is missing");
            }
        }

        foreach (var label in Shown<Label>(dialog).Where(label => label.Text != "" && label.GetComponentInParent<TextField>() is null))
        {
            if (Word().Matches(label.Text).FirstOrDefault(word => missedIds.Contains(word.Value)) is { } id)
            {
                Report(dialog, label, $"the text \"{id.Value}\" is missing");
            }
            else if (label.IsCutOff)
            {
                Report(dialog, label, $"\"{label.Text}\" is cut off by its box of {label.Node.Width:0} x {label.Node.Height:0}");
            }
        }
    }

    private void CheckButtons(Dialog dialog)
    {
        var screen = Screen.Rect.Inflate(ScreenTolerance);
        foreach (var button in Shown<Control>(dialog).Where(button => button.GetComponentInParent<ScrollView>() is null))
        {
            var rect = Elements.ScreenRect(button.Node);
            if (!screen.Contains(rect.Min) || !screen.Contains(rect.Max))
            {
                Report(dialog, button, $"the button is off the screen, at {rect}");
            }
        }
    }

    private void SaveShot(Dialog dialog)
    {
        if (!string.IsNullOrEmpty(shotFolder))
        {
            // Runs that go on side by side save the same dialogs.
            var draft = Path.Combine(Directory.CreateDirectory(shotFolder).FullName, Path.GetRandomFileName());
            File.WriteAllBytes(draft, Screenshot.ToPng(ShotScale));
            File.Move(draft, Path.Combine(shotFolder, dialog.TemplateName + ".png"), overwrite: true);
        }
    }

    private void Report(Dialog dialog, Component element, string fault) =>
        findings.Add($"{dialog.TemplateName}{element.Node.Path[dialog.Node.Path.Length..]}: {fault}.");
}
