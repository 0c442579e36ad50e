using System.Text.RegularExpressions;

namespace Vorlund.Pilot;

/// <summary>Looks over each dialog once it is at rest: for texts that are missing or cut off, and buttons off the screen.</summary>
internal sealed partial class DialogInspector
{
    public const float ShotScale = 0.5f;

    private const float ScreenTolerance = 2;

    /// <summary>The smallest text a player is given to read, in design units.</summary>
    private const float SmallestText = 26;

    private const string MainActionSprite = "button_primary";

    /// <summary>The window that a popup or a sheet of the kit draws its content on.</summary>
    private const string PanelName = "panel";

    /// <summary>The tag of the kit's Empty widget.</summary>
    private const string EmptyListTag = "EmptyList";

    private readonly Findings findings;
    private readonly string? shotFolder;
    private readonly List<Dialog> alive = [];
    private readonly List<Dialog> unseen = [];
    private readonly List<Dialog> unshot = [];

    /// <summary>
    /// Dialogs shot while a clip that plays once still moved in them, or while the words of a talk were still being typed, to
    /// be shot again when it has played.
    /// </summary>
    private readonly List<Dialog> reshot = [];

    /// <summary>What was looked up as a text id in vain, and does not look like a plain word or name.</summary>
    private readonly HashSet<string> missedIds = [];

    public DialogInspector(Findings findings, string? shotFolder)
    {
        this.findings = findings;
        this.shotFolder = shotFolder;
        AUIManager.DialogSpawned += alive.Add;
        AUIManager.DialogSpawned += unseen.Add;
        AUIManager.DialogSpawned += unshot.Add;
        StringContentHelper.Missed += id =>
        {
            if (TextId().IsMatch(id))
            {
                missedIds.Add(id);
            }
        };
    }

    public bool ChecksButtons { get; set; } = true;

    /// <summary>
    /// Whether a shown "{0}" counts as a placeholder left unfilled: off while the random player types such marks into names
    /// and lines that the game then shows as they were typed.
    /// </summary>
    public bool ChecksPlaceholders { get; set; } = true;

    public bool AllAtRest => alive.TrueForAll(dialog => dialog.IsDestroyed || dialog.IsAtRest || !dialog.Node.ActiveInHierarchy);

    /// <summary>Every dialog at rest, and nothing in one on its way, so that a picture shows no dialog half come.</summary>
    private bool AllStill => AllAtRest && !alive.Exists(dialog => IsInView(dialog) && Tweens.IsSettling(dialog.Node));

    public void CheckNewDialogs()
    {
        alive.RemoveAll(dialog => dialog.IsDestroyed);
        unseen.RemoveAll(dialog => dialog.IsDestroyed);
        unshot.RemoveAll(dialog => dialog.IsDestroyed);
        reshot.RemoveAll(dialog => dialog.IsDestroyed);
        foreach (var dialog in unseen.FindAll(IsInView))
        {
            unseen.Remove(dialog);
            CheckTexts(dialog);
            if (ChecksButtons)
            {
                CheckButtons(dialog);
            }
        }

        if (AllStill)
        {
            // A clip such as a summoning that ends in what it brings is shot at once, in case the dialog goes before it ends,
            // and again once it has played.
            // A talk typed over a dialog that came with it, as the first mech's tip over the mechs, is in its picture too.
            var typing = alive.Exists(dialog => IsInView(dialog) && IsTyping(dialog));
            var ready = unshot.FindAll(IsInView);
            ready.ForEach(SaveShot);
            unshot.RemoveAll(IsInView);
            reshot.AddRange(ready.Where(dialog => typing || IsPlayingOnce(dialog)));
            var played = reshot.FindAll(dialog => IsInView(dialog) && !typing && !IsPlayingOnce(dialog));
            played.ForEach(SaveShot);
            reshot.RemoveAll(played.Contains);
        }
    }

    /// <summary>Checks the texts and empty lists of all dialogs again, since tabs and replies change them.</summary>
    public void CheckTexts() => alive.FindAll(IsInView).ForEach(dialog =>
    {
        CheckTexts(dialog);
        CheckEmptyLists(dialog);
        if (ChecksButtons)
        {
            CheckPanel(dialog);
        }
    });

    private static bool IsInView(Dialog dialog) => dialog is { IsDestroyed: false, IsAtRest: true, Node.ActiveInHierarchy: true };

    private static IEnumerable<T> Shown<T>(Dialog dialog) where T : Component =>
        dialog.GetComponentsInChildren<T>().Where(item => item.Enabled && item.Node.Layer != Layers.UIHide);

    /// <summary>"a_b" or "aB", with no blank in it.</summary>
    [GeneratedRegex(@"^[A-Za-z]\w*(_\w*|[a-z][A-Z]\w*)$")]
    private static partial Regex TextId();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    /// <summary>A place for an argument, as the game's texts write it.</summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// A text id shown as it is where its text belongs: the whole label, or a word of it joined by an underscore, that names
    /// a text which reads otherwise.
    /// </summary>
    private static string? RawTextId(string text)
    {
        var trimmed = text.Trim();
        if (TextId().IsMatch(trimmed) && IsOtherText(trimmed))
        {
            return trimmed;
        }

        return Word().Matches(text).Select(word => word.Value).FirstOrDefault(word => word.Contains('_') && IsOtherText(word));

        static bool IsOtherText(string id) => ADataAtlasManager.GetDataWithTypeById<Stringcontent>(id)?.content is { } shown && shown != id;
    }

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
            else if (RawTextId(label.Text) is { } raw)
            {
                Report(dialog, label, $"the text id \"{raw}\" is shown where its text belongs");
            }
            else if (ChecksPlaceholders && Placeholder().Match(label.Text) is { Success: true } unfilled)
            {
                Report(dialog, label, $"\"{label.Text}\" leaves its place {unfilled.Value} unfilled");
            }
            else if (label.IsCutOff)
            {
                Report(dialog, label, $"\"{label.Text}\" is cut off by its box of {label.Node.Width:0} x {label.Node.Height:0}");
            }
            else if (!Tweens.IsSettling(dialog.Node) && !IsComingIn(label.Node) && !IsHeldDown(label.Node) && !IsMaskedAway(label.Node)
                && !IsScrolling(label.Node)
                && ShownSize(dialog, label) is > 0 and var size && size < SmallestText - ScreenTolerance / 4)
            {
                Report(dialog, label, $"\"{label.Text}\" is {size:0.#} units tall, below the smallest of {SmallestText}{Shrinker(dialog, label)}");
            }
        }
    }

    private static bool IsMainAction(Button button) =>
        button.Node.ActiveInHierarchy && button.Node.GetComponent<Image>()?.Sprite?.Name.EndsWith(MainActionSprite, StringComparison.Ordinal) == true;

    /// <summary>Whether a clip that plays once, as one that grows a reward into view, is still moving the element.</summary>
    private static bool IsComingIn(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Animator>() is { IsPlaying: true, Current.Loop: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a clip that plays once is moving anything in the dialog.</summary>
    private static bool IsPlayingOnce(Dialog dialog) =>
        dialog.GetComponentsInChildren<Animator>().Any(animator => animator is { IsPlaying: true, Current.Loop: false });

    /// <summary>Whether the dialog's words are still being typed out.</summary>
    private static bool IsTyping(Dialog dialog) => dialog.GetComponentsInChildren<TypewriterEffect>().Any(typing => typing.isActive);

    /// <summary>
    /// Whether a list around the element is still dragged or flung: a gallery's cells shrink as they leave the middle, and pass
    /// smaller than they rest while the list moves.
    /// </summary>
    private static bool IsScrolling(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<ScrollView>() is { } list && (list.IsDragging || list.Velocity != Vector2.Zero))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a mask around the element, as a gallery's or a list's, leaves none of it in sight.</summary>
    private static bool IsMaskedAway(Node node)
    {
        var rect = Elements.ScreenRect(node);
        for (var around = node.Parent; around is not null; around = around.Parent)
        {
            if (around.GetComponent<RectMask>() is not null && !Elements.ScreenRect(around).Overlaps(rect))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the label lies on a control that has shrunk under the finger, which is still down.</summary>
    private static bool IsHeldDown(Node node) => Input.MouseHeld && IsShrunkByPress(node.GetComponentInParent<Control>());

    private static bool IsShrunkByPress(Control? control) =>
        control is { PressedScale: < 1 } && Math.Abs(control.Node.LocalScale.Y - control.PressedScale) < 0.001f;

    /// <summary>Names the element between the label and its dialog that scales it down, if one does.</summary>
    private static string Shrinker(Dialog dialog, Label label)
    {
        for (var node = label.Node.Parent; node is not null && node != dialog.Node; node = node.Parent)
        {
            if (Math.Abs(node.LocalScale.Y) < 1)
            {
                var pressed = IsShrunkByPress(node.GetComponent<Control>()) ? " while pressed" : "";
                return $", as {node.Path[dialog.Node.Path.Length..]} is scaled by {node.LocalScale.Y:0.##}{pressed}";
            }
        }

        return "";
    }

    private static float ShownSize(Dialog dialog, Label label) =>
        label.LaidOut.FontSize * Math.Abs(label.Node.WorldScale.Y / dialog.Node.WorldScale.Y);

    /// <summary>An empty list shows the next step to take, as a button.</summary>
    private void CheckEmptyLists(Dialog dialog)
    {
        foreach (var empty in dialog.Node.SelfAndDescendants(includeInactive: false).Where(node => node.Tag == EmptyListTag))
        {
            if (empty.GetComponentsInChildren<Button>().Count == 0)
            {
                findings.Add($"{dialog.TemplateName}{empty.Path[dialog.Node.Path.Length..]}: the empty list offers no next step.");
            }
        }
    }

    private void CheckButtons(Dialog dialog)
    {
        // A gallery keeps its neighbouring pages laid out beside the one in sight: only what a mask leaves in sight counts.
        var main = Shown<Button>(dialog).Where(button => IsMainAction(button) && !IsMaskedAway(button.Node)).ToList();
        if (main.Count > 1)
        {
            Report(dialog, main[1], $"a second amber button, beside {main[0].Node.Name}: amber marks the one main action");
        }

        // A close in the title bar that neither the dialog nor its view wired takes taps and does nothing.
        if (dialog.titleClose is { Enabled: true, OnClick.Count: 0 } close && close.Node.ActiveInHierarchy && close.Node.Layer != Layers.UIHide)
        {
            Report(dialog, close, "the title bar's close does nothing: wire it, or give the dialog noClose");
        }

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

    /// <summary>A control on a popup's window lies wholly on it, as a row of goods or of buttons too wide for it does not.</summary>
    private void CheckPanel(Dialog dialog)
    {
        if (dialog.Node.Children.FirstOrDefault(child => child.Name == PanelName && child.ActiveInHierarchy) is not { } panel
            || Tweens.IsSettling(dialog.Node))
        {
            return;
        }

        var window = Elements.ScreenRect(panel).Inflate(ScreenTolerance);
        foreach (var control in panel.GetComponentsInChildren<Control>().Where(control => control.Enabled && control.Node.Layer != Layers.UIHide
            && control.GetComponentInParent<ScrollView>() is null && !IsComingIn(control.Node)))
        {
            var rect = Elements.ScreenRect(control.Node);
            if (!window.Contains(rect.Min) || !window.Contains(rect.Max))
            {
                Report(dialog, control, $"the control sticks out of its window, at {rect} on {Elements.ScreenRect(panel)}");
            }
        }

        // The body and the footer keep their margins: a row of buttons too wide for them runs into the margins first, in the
        // footer or in a row of the body.
        foreach (var group in panel.Children.Where(child => child.ActiveInHierarchy))
        {
            if (group.GetComponent<LayoutGroup>() is not { } layout)
            {
                continue;
            }

            var box = Elements.ScreenRect(group);
            var (left, right) = (box.Min.X + layout.Padding.Left - ScreenTolerance, box.Max.X - layout.Padding.Right + ScreenTolerance);
            foreach (var control in group.Children.SelectMany(ControlsOf)
                .Where(control => control is { Enabled: true, Node.ActiveInHierarchy: true } && !IsComingIn(control.Node)))
            {
                var rect = Elements.ScreenRect(control!.Node);
                if (rect.Min.X < left || rect.Max.X > right)
                {
                    Report(dialog, control, $"the control runs into the margins of {group.Name}, at {rect} between {left:0} and {right:0}");
                }
            }
        }
    }

    /// <summary>The control that a child of the body or footer is, or else the controls of the row or column that it is.</summary>
    private static IEnumerable<Control?> ControlsOf(Node child) =>
        child.GetComponent<Control>() is { } control ? [control] : child.Children.Select(inner => inner.GetComponent<Control>());

    private void SaveShot(Dialog dialog)
    {
        if (!string.IsNullOrEmpty(shotFolder))
        {
            // Runs that go on side by side save the same dialogs.
            var draft = Path.Combine(Directory.CreateDirectory(shotFolder).FullName, Path.GetRandomFileName());
            File.WriteAllBytes(draft, Screenshot.ToPng(ShotScale));
            File.Move(draft, Path.Combine(shotFolder, dialog.TemplateName + ".png"), overwrite: true);
            var texts = Shown<Label>(dialog).Where(label => label.Text != "" && label.Node.ActiveInHierarchy && !IsMaskedAway(label.Node))
                .Select(label => $"{label.Node.Path[dialog.Node.Path.Length..]}\t{label.Printed.ReplaceLineEndings(" / ")}");
            File.WriteAllLines(draft, texts);
            File.Move(draft, Path.Combine(shotFolder, dialog.TemplateName + ".txt"), overwrite: true);
        }
    }

    private void Report(Dialog dialog, Component element, string fault) =>
        findings.Add($"{dialog.TemplateName}{element.Node.Path[dialog.Node.Path.Length..]}: {fault}.");
}
