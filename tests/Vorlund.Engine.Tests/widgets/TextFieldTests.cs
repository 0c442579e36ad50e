namespace Vorlund.Engine.Tests;

public class TextFieldTests : UITest
{
    private readonly TextField field;

    public TextFieldTests()
    {
        var box = Box(400, 80);
        var label = new Node("Text", box).AddComponent<Label>();
        label.Node.Stretch(10);
        field = box.AddComponent(new TextField { TextLabel = label, Placeholder = new Node("Hint", box).AddComponent<Label>() });
        field.OnEndEdit.Add(text => Heard.Add($"end {text}"));
        Click(0, 0);
    }

    [Theory]
    [InlineData(TextContent.Integer, 0, "-1a2-.3", "-123")]
    [InlineData(TextContent.Decimal, 0, "1.2.3", "1.23")]
    [InlineData(TextContent.Alphanumeric, 3, "a é_b1c", "ab1")]
    [InlineData(TextContent.Standard, 4, "a\r\nb😀", "a b")]
    public void TypingIsHeldToTheContentTypeAndTheLimit(TextContent content, int limit, string typed, string expected)
    {
        field.ContentType = content;
        field.CharacterLimit = limit;

        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>What the check gives back is entered: a capital where a small letter was typed, nothing for a refused one.</summary>
    [Fact]
    public void TheCheckOfEachCharacterEntersWhatItGivesBack()
    {
        field.Validate = (_, _, typed) => char.IsAsciiLetter(typed) ? char.ToUpperInvariant(typed) : '\0';

        Type("ir-t😀");

        Assert.Equal("IRT", field.Text);
    }

    [Fact]
    public void KeysSelectCutPasteAndDeleteWholeCharacters()
    {
        Type("hold the line😀");
        Hit(Key.Backspace);
        Hit(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Hit(Key.X, KeyModifiers.Control);
        Hit(Key.Home);
        Hit(Key.Backspace);
        Hit(Key.V, KeyModifiers.Control);
        Hit(Key.Delete, KeyModifiers.Control);
        Hit(Key.Enter);
        Type("ignored");

        AssertHeard("end linethe ");
        Assert.Equal("linethe ", field.Text);
    }

    [Fact]
    public void AWholeNumberReadsAsAnAmountOnceItIsNoLongerEdited()
    {
        field.ContentType = TextContent.Integer;
        Type("1410");
        Assert.Equal("1410", field.TextLabel.LaidOut.Text);

        Hit(Key.Enter);

        Assert.Equal(("1410", "1,410"), (field.Text, field.TextLabel.LaidOut.Text));

        // A coordinate or an id keeps its plain digits.
        field.GroupDigits = false;
        Click(0, 0);
        Hit(Key.Enter);
        Assert.Equal("1410", field.TextLabel.LaidOut.Text);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        field.ContentType = TextContent.Password;

        Type("secret");
        Hit(Key.A, KeyModifiers.Control);
        Hit(Key.C, KeyModifiers.Control);

        Assert.Equal(("••••••", ""), (field.TextLabel.Text, Platform.Clipboard));
    }

    [Fact]
    public void ACompositionIsShownButIsNoTextUntilItIsCommitted()
    {
        field.OnValueChanged.Add(Heard.Add);
        Input.Feed.Compose("ni");
        Step();
        Hit(Key.Enter);
        Assert.Equal(("", "ni", false), (field.Text, field.TextLabel.Text, field.Placeholder!.Enabled));

        Type("你");

        AssertHeard("你");
        Assert.Equal("你", field.TextLabel.Text);
    }

    [Fact]
    public void EnterPressesTheFieldsSendingButtonWhileItCanBePressed()
    {
        var send = Box(100, 40, x: 300, y: 300).AddComponent<Button>();
        send.OnClick.Add(() => Heard.Add($"sent {field.Text}"));
        field.SubmitButton = send;
        Type("code");
        Hit(Key.Enter);
        AssertHeard("end code", "sent code");

        send.Interactable = false;
        Click(0, 0);
        Hit(Key.Enter);
        AssertHeard("end code");

        // Several lines take Enter as a new line, and send with Control.
        (send.Interactable, field.Multiline) = (true, true);
        Click(0, 0);
        Type("two");
        Hit(Key.Enter);
        Hit(Key.Enter, KeyModifiers.Control);
        AssertHeard("end two\n", "sent two\n");
    }

    [Fact]
    public void EscapeEndsTheEditingAndIsOnlyThenTheBackKey()
    {
        Hit(Key.Escape);
        AssertHeard("end ");
        Assert.False(Input.KeyPressed(Key.Escape));
        Assert.Null(Input.TypingArea);

        Hit(Key.Escape);
        Assert.True(Input.KeyPressed(Key.Escape));
    }

    [Fact]
    public void ALongTextScrollsToKeepTheCaretInTheBox()
    {
        Type(new string('w', 60));
        Assert.InRange(Input.TypingArea!.Value.Right - Screen.Center.X, 180, 190.1);

        // Home shows the beginning, the arrows carry the text along with the caret, and End shows the end again.
        Hit(Key.Home);
        Assert.InRange(Input.TypingArea!.Value.Left - Screen.Center.X, -190.1, -185);
        for (var step = 0; step < 40; step++)
            Hit(Key.Right);
        Assert.InRange(Input.TypingArea!.Value.Right - Screen.Center.X, 180, 190.1);
        Hit(Key.End);
        Assert.InRange(Input.TypingArea!.Value.Right - Screen.Center.X, 180, 190.1);
        Assert.Equal(60, field.CaretPosition);

        Click(0, 500);
        Assert.False(field.IsFocused);
        Assert.Equal(Vector2.Zero, field.TextLabel.Node.AnchoredPosition);
    }

    [Fact]
    public void ADragSelectsText()
    {
        field.Text = "one two";
        Press(-189, 0);
        MoveTo(field.TextLabel.CharacterRect(3).Left, 0);
        Release();

        Type("1");

        Assert.Equal("1 two", field.Text);
    }

    /// <summary>A window hands over all that happened since the last frame at once: under load, that is a few letters and a click.</summary>
    [Fact]
    public void WhatWasTypedBeforeAClickOnAnotherFieldStaysInTheFieldItWasTypedIn()
    {
        var otherBox = Box(400, 80, y: -200);
        var otherLabel = new Node("Text", otherBox).AddComponent<Label>();
        var other = otherBox.AddComponent(new TextField { TextLabel = otherLabel });
        Type("Knight");

        Input.Feed.Type("s");
        Input.Feed.HitKey(Key.Left);
        Input.Feed.HitKey(Key.Backspace);
        Input.Feed.Click(Screen.Center + new Vector2(0, -200));
        Input.Feed.Type("VK");
        Settle();

        Assert.Equal(("Knighs", "VK"), (field.Text, other.Text));
        Assert.True(other.IsFocused);
    }

    /// <summary>Tab goes round the fields of the layer the field is drawn on, never to one of another layer, as a dialog below.</summary>
    [Fact]
    public void TabMovesTheTypingToTheNextFieldOfItsLayerAndShiftTabBack()
    {
        TextField AddField(Node parent, float y)
        {
            var box = Box(400, 80, parent, y: y);
            return box.AddComponent(new TextField { TextLabel = new Node("Text", box).AddComponent<Label>() });
        }

        var below = AddField(Root, -300);
        var layer = new Node("Layer", Root);
        layer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        var (first, second) = (AddField(layer, 200), AddField(layer, -200));
        var hidden = AddField(layer, -400);
        hidden.Node.SetActive(false);
        Click(0, 200);

        Input.Feed.Type("Bug");
        Input.Feed.HitKey(Key.Tab);
        Input.Feed.Type("Line");
        Step();
        Assert.Equal(("Bug", "Line", ""), (first.Text, second.Text, below.Text));
        Assert.True(second.IsFocused);

        Hit(Key.Tab); // round from the last to the first, past the hidden one
        Assert.True(first.IsFocused);
        Hit(Key.Tab, KeyModifiers.Shift);
        Assert.True(second.IsFocused);
        Type("s");
        Assert.Equal("s", second.Text); // Tab selects what the field holds, as a click does.

        Click(0, -300);
        Hit(Key.Tab); // to the other field of the layer below, none of the layer above
        Assert.True(field.IsFocused);

        field.Node.SetActive(false);
        Click(0, -300);
        Hit(Key.Tab); // alone on its layer: the field keeps the keyboard
        Assert.True(below.IsFocused);
        Assert.False(first.IsFocused || second.IsFocused);
    }

    /// <summary>A field that Tab goes to below the end of its list is scrolled into sight, as a row of troops under the first few.</summary>
    [Fact]
    public void TabScrollsTheListToTheFieldThatTakesTheTyping()
    {
        field.Node.SetActive(false);
        var window = Box(400, 200, y: 300);
        var content = Box(400, 600, window, y: -200);
        var list = window.AddComponent(new ScrollView { Content = content, Horizontal = false });
        // Each field stands at the top of a row of 160, as a troop's count above its slider.
        var fields = new[] { 220f, -140f }.Select(y =>
        {
            var row = Box(400, 160, content, y: y);
            var box = Box(400, 80, row, y: 40);
            return box.AddComponent(new TextField { TextLabel = new Node("Text", box).AddComponent<Label>() });
        }).ToArray();
        Step();
        Click(0, 340);
        Assert.True(fields[0].IsFocused);

        Hit(Key.Tab);

        // Just far enough: the second row's foot, 80 above the content's, stands at the window's foot, of 400 to scroll.
        Assert.True(fields[1].IsFocused);
        Assert.Equal(80f / 400, list.VerticalPosition, 0.01);
        Hit(Key.Tab, KeyModifiers.Shift); // and back up until the first row's head shows
        Assert.Equal(1, list.VerticalPosition, 0.01);
    }

    private void Type(string text)
    {
        Input.Feed.Type(text);
        Step();
    }

    private void Hit(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.Feed.HitKey(key, modifiers);
        Step();
    }
}
