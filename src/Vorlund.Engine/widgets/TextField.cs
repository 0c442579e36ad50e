namespace Vorlund.Engine;

/// <summary>
/// A box in which the player types, with caret, selection, clipboard and input methods. Editing begins when it is
/// selected, and ends with Enter, Escape or a press elsewhere.
/// </summary>
public class TextField : Control, ISelectHandler, IDeselectHandler, IBeginDragHandler, IDragHandler, IKeyboardHandler
{
    private const char PasswordMark = '•';

    private readonly TextEditor editor = new();
    private TextFieldView? view;
    private string composition = "";

    /// <summary>Told of every change, also of one made by code.</summary>
    public Listeners<string> OnValueChanged { get; } = new();

    public Listeners OnBeginEdit { get; } = new();

    /// <summary>Told when editing ends in any way.</summary>
    public Listeners<string> OnEndEdit { get; } = new();

    /// <summary>Told after <see cref="OnEndEdit"/> when it was Enter that ended the editing.</summary>
    public Listeners<string> OnSubmit { get; } = new();

    /// <summary>The button that sends what was typed, which Enter presses after <see cref="OnSubmit"/> while it can be pressed.</summary>
    public Button? SubmitButton { get; set; }

    /// <summary>Shows the text. A long text scrolls within the label's parent, which clips it.</summary>
    public Label TextLabel { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public TextContent ContentType { get => editor.Content; set => editor.Content = value; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    /// <summary>Whether a whole number reads with thousands separators while it is not edited; not for an id or a coordinate.</summary>
    public bool GroupDigits { get; set; } = true;

    /// <summary>Whether the text wraps and Enter begins a new line.</summary>
    public bool Multiline { get => editor.Multiline; set => editor.Multiline = value; }

    /// <summary>
    /// Is given the text, a place in it and a character to go there, and gives back the character to enter there instead, as
    /// a capital for a small letter, or the null character to refuse it.
    /// </summary>
    public Func<string, int, char, char>? Validate { get => editor.Validate; set => editor.Validate = value; }

    public Color SelectionColor { get; set; } = Color.FromRgba(0x48c8f060);

    public bool IsFocused { get; private set; }

    /// <summary>A text set by code is held to the content type and the limit too. Null counts as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get => editor.Text; set => Edit(() => editor.SetText(value ?? "")); }

    public int CaretPosition { get => editor.Caret; set => Edit(() => editor.MoveTo(value)); }

    public void SetWithoutNotify(string text)
    {
        editor.SetText(text);
        Show();
    }

    /// <summary>Takes the keyboard, with all the text selected.</summary>
    public void Focus()
    {
        EventSystem.Current?.Select(Node);
        BeginEdit();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        composition = "";
        Input.State.TypingArea = null;
        if (EventSystem.Current is { } events && events.Selected == Node)
            events.Select(null);
        Show();
        OnEndEdit.Invoke(Text);
    }

    public void OnSelect() => BeginEdit();

    public void OnDeselect() => Unfocus();

    public override void OnPointerDown(PointerEvent pointer)
    {
        BeginEdit();
        if (!IsFocused)
            return;

        // A number is usually replaced as a whole, so a single click selects it and a double click places the caret.
        var selectsAll = ContentType is TextContent.Integer or TextContent.Decimal ? pointer.ClickCount == 1 : pointer.ClickCount > 2;
        PlaceCaret(pointer, extend: false);
        if (selectsAll)
            Edit(editor.SelectAll);
        else if (pointer.ClickCount == 2 && ContentType == TextContent.Standard)
            Edit(editor.SelectWord);
    }

    public void OnBeginDrag(PointerEvent pointer) =>
        PlaceCaret(new PointerEvent { Position = pointer.PressPosition, PressCamera = pointer.PressCamera }, extend: false);

    public void OnDrag(PointerEvent pointer) => PlaceCaret(pointer, extend: true);

    void IKeyboardHandler.OnKeyboard()
    {
        if (!IsInteractable)
            Unfocus();
        if (!IsFocused)
            return;

        // What is typed here is no shortcut of the game, and Escape is no back key.
        Input.State.PressedKeys.Clear();
        var wasComposing = composition.Length > 0;
        composition = Input.Composition;
        // Tab hands the keyboard on to the next field, and what was typed after it in the same frame goes there too.
        var typedInto = this;
        foreach (var stroke in Input.Keystrokes)
        {
            if (!typedInto.IsFocused || (wasComposing && stroke.Key != Key.None))
                continue;
            if (stroke.Key == Key.Tab)
            {
                if (typedInto.Neighbour(stroke.Shift ? -1 : 1) is { } next)
                {
                    next.Focus();
                    next.ScrollIntoView();
                    (typedInto, wasComposing) = (next, false);
                }
            }
            else
            {
                typedInto.OnKeystroke(stroke);
            }
        }
        Show();
        if (typedInto != this)
            typedInto.Show();
    }

    /// <summary>
    /// The field that Tab (a step of 1) or Shift+Tab (-1) goes to: the next or previous one that takes typing, in their order
    /// on the layer that this field is drawn on, round from the last to the first; none when this one is alone there.
    /// </summary>
    private TextField? Neighbour(int step)
    {
        var layer = LayerOf(Node);
        var fields = layer.GetComponentsInChildren<TextField>()
            .Where(field => field == this || (field.IsInteractable && LayerOf(field.Node) == layer))
            .ToList();
        if (fields.Count < 2)
            return null;
        return fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
    }

    /// <summary>
    /// Brings the field into sight in each list that holds it, the innermost first, as it takes the keyboard from another:
    /// the whole of its row where the row fits, and the field itself in any case.
    /// </summary>
    private void ScrollIntoView()
    {
        for (var list = Node.GetComponentInParent<ScrollView>(); list is not null; list = list.Node.Parent?.GetComponentInParent<ScrollView>())
        {
            var row = Node;
            while (row.Parent is { } parent && parent != list.Content && parent != list.Node)
                row = parent;
            list.ScrollIntoView(row);
            list.ScrollIntoView(Node);
        }
    }

    /// <summary>The nearest node that sorts what it holds on a layer of its own, or the root.</summary>
    private static Node LayerOf(Node node)
    {
        while (node.Parent is { } parent && node.GetComponent<Canvas>() is not { OverrideSorting: true })
            node = parent;
        return node;
    }

    /// <summary>Applies one step of typing. A subclass may take some keys for itself.</summary>
    protected virtual void OnKeystroke(Keystroke stroke)
    {
        if (stroke.Key == Key.Escape)
        {
            Unfocus();
        }
        else if (stroke.Key == Key.Enter && (!Multiline || stroke.Control))
        {
            Unfocus();
            OnSubmit.Invoke(Text);
            if (SubmitButton is { IsInteractable: true } button)
                button.OnClick.Invoke();
        }
        else
        {
            Edit(() => Apply(stroke));
        }
    }

    /// <summary>What the label shows for a text.</summary>
    protected virtual string Present(string text) => text;

    protected override void OnEnable()
    {
        base.OnEnable();
        TextLabel?.Node.Parent?.GetOrAddComponent<RectMask>();
        Show();
    }

    protected override void OnDisable()
    {
        Unfocus();
        base.OnDisable();
    }

    private void BeginEdit()
    {
        if (IsFocused || !IsInteractable)
            return;
        IsFocused = true;
        Input.State.Composition = "";
        Edit(editor.SelectAll);
        OnBeginEdit.Invoke();
    }

    private void Apply(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.None: editor.Insert(stroke.Text); break;
            case Key.Enter: editor.Insert("\n"); break;
            case Key.Backspace: editor.DeleteBackward(stroke.Control); break;
            case Key.Delete: editor.DeleteForward(stroke.Control); break;
            case Key.Left: editor.MoveLeft(stroke.Control, stroke.Shift); break;
            case Key.Right: editor.MoveRight(stroke.Control, stroke.Shift); break;
            case Key.Up or Key.Down or Key.Home or Key.End: editor.MoveTo(DestinationOf(stroke), stroke.Shift); break;
            case Key.A when stroke.Control: editor.SelectAll(); break;
            case Key.C or Key.X when stroke.Control: Copy(cut: stroke.Key == Key.X); break;
            case Key.V when stroke.Control: editor.Insert(Platform.Clipboard); break;
        }
    }

    private int DestinationOf(Keystroke stroke)
    {
        if (!Multiline || stroke.Control)
            return stroke.Key is Key.Up or Key.Home ? 0 : Text.Length;

        const float FarAway = 1e6f;
        var caret = TextLabel.CharacterRect(editor.Caret);
        var step = stroke.Key switch
        {
            Key.Up => new Vector2(0, caret.Height),
            Key.Down => new Vector2(0, -caret.Height),
            Key.Home => new Vector2(-FarAway, 0),
            _ => new Vector2(FarAway, 0),
        };
        return TextLabel.CaretIndexAt(new Vector2(caret.Left, caret.Center.Y) + step);
    }

    private void Copy(bool cut)
    {
        if (!editor.HasSelection || ContentType == TextContent.Password)
            return;
        Platform.Clipboard = editor.SelectedText;
        if (cut)
            editor.DeleteBackward();
    }

    private void PlaceCaret(PointerEvent pointer, bool extend)
    {
        if (IsFocused && pointer.LocalPoint(TextLabel.Node) is { } point)
            Edit(() => editor.MoveTo(TextLabel.CaretIndexAt(point), extend));
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        view?.RestartBlink();
        Show();
        if (Text != before)
            OnValueChanged.Invoke(Text);
    }

    private void Show()
    {
        if (!TextLabel.Exists())
            return;

        var shown = Text.Insert(editor.Caret, composition);
        TextLabel.RichText = false;
        TextLabel.Wrap = Multiline;
        // A whole number reads as every amount does, but for while it is edited, where the caret counts plain digits.
        TextLabel.GroupDigits = GroupDigits && !IsFocused && ContentType == TextContent.Integer;
        TextLabel.Text = ContentType == TextContent.Password ? new string(PasswordMark, shown.Length) : Present(shown);
        Placeholder?.Enabled = shown.Length == 0;
        if (!IsFocused)
        {
            view?.Hide();
            return;
        }

        var caret = editor.Caret + composition.Length;
        var (start, end) = composition.Length > 0 ? (editor.Caret, caret) : (editor.SelectionStart, editor.SelectionEnd);
        view ??= new TextFieldView(TextLabel);
        Input.State.TypingArea = view.Show(caret, start, end, SelectionColor);
    }
}
