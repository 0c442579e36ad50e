using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Tests;

public class PointerTests : UITest
{
    [Fact]
    public void AClickWithinOneFrameIsSeenDownAndThenUp()
    {
        Input.Feed.Click(Screen.Center);

        Step();
        Assert.Equal((true, TouchPhase.Began), (Input.MousePressed, Input.Touches.Single().Phase));
        Step();
        Assert.Equal((true, TouchPhase.Ended), (Input.MouseReleased, Input.Touches.Single().Phase));
        Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnTheSameUncoveredButton()
    {
        var button = AddButton(Box(200, 200));
        Box(50, 50, button.Node);
        Box(50, 50, x: 70).Require<Image>().Color = Color.Clear;

        Click(0, 0);
        AssertHeard("click");

        Click(70, 0);
        Press(0, 0);
        MoveTo(300, 0);
        Release();
        AssertHeard();
    }

    /// <summary>
    /// A button that shrinks while it is pressed still takes a tap at its rim, as on the lower half of a caption that hangs below
    /// it, which the shrunk button had drawn away from under the finger. A finger that moves off, or a cover that comes over
    /// the button meanwhile, still takes the click away.
    /// </summary>
    [Fact]
    public void AButtonThatShrinksWhilePressedTakesATapAtItsRim()
    {
        var button = AddButton(Box(200, 200));
        button.PressedScale = 0.8f;
        Box(100, 40, button.Node, y: -110);

        Click(0, -125);
        AssertHeard("click");

        Press(0, -125);
        MoveTo(0, -300);
        Release();
        Press(0, -125);
        Box(300, 300).Require<Image>().Color = Color.Clear;
        Settle();
        Release();
        AssertHeard();
    }

    /// <summary>
    /// The second click of a double click presses nothing that its first opened over what it clicked, as a building's ring,
    /// which a click takes once the double-click time has passed. Quick taps on one spot still reach what lay under the
    /// pointer, covered or not (the button beneath a note that the first tap closed), what the first tap's control made way
    /// for (the close of a dialog beneath, hidden while the one above stood open), and a control within a panel that lay there.
    /// </summary>
    [Fact]
    public void TheSecondClickOfADoubleClickPressesNothingThatItsFirstOpenedOverWhatItClicked()
    {
        Labelled(Box(600, 300), "ground").OnClick.Add(() => Labelled(Box(200, 200), "ring"));
        DoubleClick(0, 0);
        AssertHeard("ground");
        Run(0.5);
        DoubleClick(0, 0);
        AssertHeard("ring", "ring");

        Labelled(Box(200, 200, y: 400), "beneath");
        var note = Labelled(Box(200, 200, y: 400), "note");
        note.OnClick.Add(note.Node.DestroyNow);
        DoubleClick(0, 400);
        AssertHeard("note", "beneath");

        var lower = Labelled(Box(200, 200, y: -400), "lower close");
        var upper = Labelled(Box(200, 200, y: -400), "upper close");
        lower.Node.Active = false;
        upper.OnClick.Add(() => (upper.Node.Active, lower.Node.Active) = (false, true));
        DoubleClick(0, -400);
        AssertHeard("upper close", "lower close");

        var panel = Box(300, 300, x: 300, y: -400);
        var more = Labelled(Box(100, 100, panel), "more");
        var pick = Labelled(Box(100, 100, panel), "pick");
        pick.Node.Active = false;
        more.OnClick.Add(() => pick.Node.Active = true);
        DoubleClick(300, -400);
        AssertHeard("more", "pick");
    }

    /// <summary>
    /// Quick clicks on one spot pair off: a third is the first of a new double click, and presses the ring that the first
    /// opened under the pointer, as one click there would; a fourth is the second of that pair, and presses nothing that the
    /// third opened. They were all counted with the first, so that the third and fourth pressed nothing at all.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void QuickClicksOnOneSpotPairOff(int clicks)
    {
        Labelled(Box(600, 300), "ground").OnClick.Add(() =>
            Labelled(Box(200, 200), "ring").OnClick.Add(() => Labelled(Box(100, 100), "menu")));
        for (var click = 0; click < clicks; click++)
            Click(0, 0);
        AssertHeard("ground", "ring");
    }

    [Theory]
    [InlineData("component")]
    [InlineData("node")]
    [InlineData("group")]
    [InlineData("button")]
    public void InputCanBeSwitchedOff(string how)
    {
        var button = AddButton(Box(200, 200));
        Events.Enabled = how != "component";
        Events.Node.Active = how != "node";
        Root.AddComponent<CanvasGroup>().Interactable = how != "group";
        button.Interactable = how != "button";

        Click(0, 0);

        AssertHeard();
    }

    [Fact]
    public void SwitchingInputOffEndsAPressWithoutAClick()
    {
        var button = AddButton(Box(200, 200));
        Press(0, 0);
        Assert.Equal(button.PressedTint, button.TargetGraphic!.Tint);

        Events.Enabled = false;
        Events.Enabled = true;
        Release();

        AssertHeard();
        Assert.NotEqual(button.PressedTint, button.TargetGraphic.Tint);
    }

    [Fact]
    public void ThePointerEntersNodesWhileItIsHeldAndADisabledButtonLeavesPressesToItsParent()
    {
        var first = Box(100, 100).AddComponent(new Probe("first", Heard));
        Box(100, 100, first.Node).AddComponent<Button>().Enabled = false;
        Box(100, 100, x: 200).AddComponent(new Probe("second", Heard));

        Press(0, 0);
        MoveTo(200, 0);

        AssertHeard("enter first", "down first", "enter second");
    }

    [Fact]
    public void ThePointerLeavesAndEntersOnlyTheNodesBelowThoseThatItStaysOver()
    {
        var panel = Box(600, 200).AddComponent(new Passing("panel", Heard));
        var left = Box(200, 200, panel.Node, x: -200).AddComponent(new Passing("left", Heard));
        Box(100, 100, left.Node).AddComponent(new Passing("left icon", Heard));
        var right = Box(200, 200, panel.Node, x: 200).AddComponent(new Passing("right", Heard));
        Box(100, 100, right.Node).AddComponent(new Passing("right icon", Heard));
        MoveTo(-200, 0);
        AssertHeard("enter left icon", "enter left", "enter panel");

        MoveTo(200, 0);
        AssertHeard("exit left icon", "exit left", "enter right icon", "enter right");
    }

    [Fact]
    public void WhenWhatThePointerIsOverGoesThePointerIsOverWhatLayBeneath()
    {
        var beneath = Box(200, 200).AddComponent(new Probe("beneath", Heard));
        var above = Box(100, 100).AddComponent(new Probe("above", Heard));
        MoveTo(0, 0);
        AssertHeard("enter above");

        above.Node.DestroyNow();
        Step();

        AssertHeard("enter beneath");
        Assert.Same(beneath.Node, Events.Hovered);
    }

    /// <summary>
    /// A view that goes while input is off, as the login view goes while the game loads, is let go of though the pointer
    /// never moves again: what it was over last, seen before input went off, kept the whole destroyed view in memory.
    /// </summary>
    [Fact]
    public void WhatThePointerWasOverIsLetGoOfWhenItGoesWhileInputIsOff()
    {
        Box(400, 400).Name = "beneath";
        var view = HoveredViewDestroyedWhileInputIsOff();
        Events.Enabled = true;
        Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(view.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference HoveredViewDestroyedWhileInputIsOff()
    {
        var view = Box(200, 200);
        Box(100, 100, view).AddComponent(new Probe("above", Heard));
        MoveTo(0, 0);
        AssertHeard("enter above");
        Events.Enabled = false;
        Step();
        view.DestroyNow();
        Step();
        return new WeakReference(view);
    }

    [Fact]
    public void AllListenersRunInOrderWhateverOneOfThemDoes()
    {
        var button = Box(200, 200).AddComponent<Button>();
        button.OnClick.Add(Once);
        button.OnClick.Add(() => throw new InvalidOperationException());
        button.OnClick.Add(button.Node.DestroyNow);
        button.OnClick.Add(() => Heard.Add("last"));
        button.OnClick.Wire(() => Heard.Add("wired"));

        Click(0, 0);
        AssertHeard("wired", "once", "last");
        button.OnClick.Invoke();
        AssertHeard("wired", "last");
        button.OnClick.RemoveAll();
        button.OnClick.Invoke();
        AssertHeard("wired");
        button.OnClick.Set(() => Heard.Add("set"));
        button.OnClick.Set(() => Heard.Add("set again"));
        button.OnClick.Invoke();
        AssertHeard("wired", "set again");
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains(nameof(InvalidOperationException))));

        void Once()
        {
            Heard.Add("once");
            button.OnClick.Remove(Once);
        }
    }

    // The walk for the pointer's targets is kept while nothing that it reads changes, so each change must be seen at once:
    // right after it, with no frame in between, and in the next frame.
    public static TheoryData<string> TreeChanges =>
    [
        "inactive", "no target", "disabled", "brought to front", "hidden layer", "group lets through", "canvas takes no input",
        "canvas disabled", "sorted over", "destroyed", "covered", "moved away",
    ];

    [Theory]
    [MemberData(nameof(TreeChanges))]
    public void TheTopmostTargetFollowsEveryChangeOfTheTree(string change)
    {
        var below = Box(200, 200);
        below.Name = "below";
        var belowCanvas = below.AddComponent(new Canvas { OverrideSorting = true });
        var above = Box(200, 200);
        above.Name = "above";
        var canvas = above.AddComponent<Canvas>();
        var group = above.AddComponent<CanvasGroup>();
        Step();
        Assert.Equal("above", Top());
        Step();
        Assert.Equal("above", Top());

        Action act = change switch
        {
            "inactive" => () => above.Active = false,
            "no target" => () => above.Require<Image>().RaycastTarget = false,
            "disabled" => () => above.Require<Image>().Enabled = false,
            "brought to front" => below.BringToFront,
            "hidden layer" => () => above.Layer = Layers.UIHide,
            "group lets through" => () => group.BlocksRaycasts = false,
            "canvas takes no input" => () => canvas.ReceivesInput = false,
            "canvas disabled" => () => canvas.Enabled = false,
            "sorted over" => () => belowCanvas.SortingOrder = 1,
            "destroyed" => above.DestroyNow,
            "covered" => () => Box(50, 50).Name = "cover",
            "moved away" => () => above.AnchoredPosition = new Vector2(400, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        act();
        var expected = change == "covered" ? "cover" : "below";
        Assert.Equal(expected, Top());
        Step();
        Assert.Equal(expected, Top());

        static string? Top() => GraphicRaycast.All(Screen.Center) is [var top, ..] ? top.Node.Name : null;
    }

    [Fact]
    public void ChangesToABranchWithoutTargetsAreDrawnAndLeaveThePointersTargetsAsFound()
    {
        Box(200, 200).Name = "target";
        var plain = Box(100, 100);
        plain.Require<Image>().RaycastTarget = false;
        Step();
        var scene = Root.Scene;
        var (pointer, drawing) = (scene.PointerTreeVersion, scene.DrawTreeVersion);

        plain.Active = false;
        plain.Active = true;
        plain.Layer = Layers.UIHide;
        plain.IsOutOfView = true;
        plain.SendToBack();
        plain.Require<Image>().Enabled = false;
        _ = new Node("child", plain);
        plain.DestroyNow();
        Assert.Equal(pointer, scene.PointerTreeVersion);
        Assert.NotEqual(drawing, scene.DrawTreeVersion);
        Assert.Equal("target", GraphicRaycast.All(Screen.Center) is [var top, ..] ? top.Node.Name : null);
    }

    [Fact]
    public void ThePointerTakesTheShapeOfWhatItIsOverAndKeepsItWhileHeld()
    {
        Box(1000, 1000);
        Box(200, 200, x: -300);
        AddButton(Box(200, 200));
        Box(200, 200, x: 300).AddComponent(new Button { Interactable = false });
        var fieldBox = Box(200, 200, y: 300);
        fieldBox.AddComponent(new TextField { TextLabel = new Node("Text", fieldBox).AddComponent<Label>() });
        var shape = PointerShape.Arrow;
        string Shape(float x, float y)
        {
            MoveTo(x, y);
            return $"{shape = PointerShapes.For(shape)}";
        }

        Assert.Equal(["Arrow", "Hand", "Arrow", "Beam"], [Shape(-300, 0), Shape(0, 0), Shape(300, 0), Shape(0, 300)]);

        // A press on the plain box keeps its arrow over the button that the drag passes; a press on the button keeps its hand.
        Assert.Equal("Arrow", Shape(-300, 0));
        Input.Feed.PressMouse();
        Assert.Equal(["Arrow", "Arrow"], [Shape(0, 0), Shape(0, 300)]);
        Release();
        Assert.Equal(["Beam", "Hand"], [Shape(0, 300), Shape(0, 0)]);
        Input.Feed.PressMouse();
        Assert.Equal(["Hand", "Hand"], [Shape(-300, 0), Shape(300, 0)]);
        Release();
        Assert.Equal("Arrow", Shape(300, 0));
    }

    private Button AddButton(Node node)
    {
        var button = node.AddComponent<Button>();
        button.OnClick.Add(() => Heard.Add("click"));
        return button;
    }

    private void DoubleClick(float x, float y)
    {
        Click(x, y);
        Click(x, y);
    }

    private Button Labelled(Node node, string name)
    {
        var button = node.AddComponent<Button>();
        button.OnClick.Add(() => Heard.Add(name));
        return button;
    }

    private sealed class Probe(string name, List<string> heard) : Component, IPointerEnterHandler, IPointerDownHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"enter {name}");

        public void OnPointerDown(PointerEvent pointer) => heard.Add($"down {name}");
    }

    private sealed class Passing(string name, List<string> heard) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"enter {name}");

        public void OnPointerExit(PointerEvent pointer) => heard.Add($"exit {name}");
    }
}
