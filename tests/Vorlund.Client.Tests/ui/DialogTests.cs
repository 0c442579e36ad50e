/*
 * Opens dialogs from short inline markup and drives them through clicks and simulated time,
 * checking how a dialog opens, closes, stacks, covers or hides others and drives its animation
 * clips. Open defines a view under a name and hands it to AUIManager, while Watched makes a dialog
 * write its milestones into the shared list told, whose order the tests then compare. Transitions
 * run on Advance, so an assertion right after a close checks what happens at once, and one after
 * Advance checks the settled state. The main screen is an Overlay that a test itself assigns to
 * AUIManager.HUD.
 */
namespace Vorlund.Client.Tests;

public class DialogTests : UITest
{
    /// <summary>
    /// Two clips of half a second each, so that Advance(0.3) lands in the middle of one and a
    /// second Advance(0.3) lands past its end.
    /// </summary>
    private const string Clips =
        """<With type="Animator"><clips><item name="in" length="0.5"/><item name="out" length="0.5"/></clips></With>""";

    /// <summary>
    /// Filled by callbacks in the order they run; the tests compare the whole list, so a repeated
    /// or stray callback fails them too.
    /// </summary>
    private readonly List<string> told = [];

    /// <summary>
    /// The name serves both as the view's key and as dialogName, so a test can later close or hide
    /// the dialog by the same string.
    /// </summary>
    private static Dialog Open(string name, string attributes = "", string widget = "Popup", string content = "") =>
        AUIManager.OpenDialog(Define(name, $"""<{widget} dialogName="{name}" {attributes}>{content}</{widget}>"""));

    /// <summary>
    /// The callbacks are added after OpenDialog has returned, which is early enough because the
    /// opening is told only later, as time advances.
    /// </summary>
    private Dialog Watched(Dialog dialog) =>
        dialog.AddOpened(_ => told.Add("opened")).AddBeginClose(_ => told.Add("closing")).AddClosed(_ => told.Add("closed"));

    /// <summary>
    /// Whatever path the transition takes, it must end on the dialog's own offset of 40 and at full
    /// scale, leaving no rest of the slide or zoom behind. The close button then runs the whole
    /// close, down to the removal of the container.
    /// </summary>
    [Theory]
    [InlineData("zoom")]
    [InlineData("slide_left")]
    [InlineData("slide_top")]
    [InlineData("none")]
    public void ADialogArrivesAtItsPlaceAndLeavesByItsButton(string transition)
    {
        var dialog = Watched(Open("a", $"""openTransition="{transition}" closeTransition="{transition}" openPosOffsetY="40" """));
        Opened<Dialog>("a");
        Assert.Equal((new Vector3(0, 40, 0), Vector3.One), (dialog.Node.LocalPosition, dialog.Node.LocalScale));

        Click(dialog.closeButton!);

        Assert.Equal(["opened", "closing", "closed"], told);
        Assert.False(dialog.container.Exists());
    }

    /// <summary>
    /// Opening and closing are told when the clip ends, not when it starts: nothing is told at 0.3
    /// of the 0.5 seconds, and the dialog still exists 0.3 seconds into its closing clip.
    /// </summary>
    [Fact]
    public void AnAnimatedDialogCompletesThroughItsClips()
    {
        const string animated = """openTransition="animation" closeTransition="animation" openAnimation="in" closeAnimation="out" """;
        var dialog = Watched(Open("a", animated, content: Clips));
        Advance(0.3);
        Assert.Empty(told);
        Advance(0.3);
        AUIManager.CloseDialog(dialog);
        Advance(0.3);
        Assert.Equal(["opened", "closing"], told);
        Advance(0.3);
        Assert.False(dialog.Exists());
    }

    /// <summary>
    /// The close in a kit dialog's title bar is found whoever wires it, by the dialog's own close or by the view, and under
    /// another name too; a dialog without it has none.
    /// </summary>
    [Theory]
    [InlineData("Popup", "", "close", true)]
    [InlineData("Sheet", "closeButton=\"none\"", "close", false)]
    [InlineData("FullDialog", "closeButton=\"none\" close.name=\"cross\"", "cross", false)]
    [InlineData("Popup", "noClose=\"true\"", null, false)]
    public void TheTitleBarsCloseIsFoundHoweverItIsWired(string widget, string attributes, string? named, bool closesItself)
    {
        var dialog = Open("a", attributes, widget);
        Opened<Dialog>("a");

        // Under noClose there is no title close at all, so the expected name is null; under
        // closeButton="none" it is still found, though the dialog does not wire it.
        Assert.Equal(named, dialog.titleClose?.Node.Name);
        Assert.Equal(closesItself, dialog.closeButton is { } own && own == dialog.titleClose);
        Assert.Equal(named is not null, dialog.titleClose?.Node.ActiveInHierarchy ?? false);
    }

    /// <summary>
    /// A touch outside a popup closes it by the kit, without its close's action: that belongs to the close alone, as a question's
    /// no does, and a touch outside answers nothing.
    /// </summary>
    [Fact]
    public void ATouchOutsideClosesAPopupWithoutItsClosesAction()
    {
        var dialog = Watched(Open("a"));
        // The action writes into told as well, so running it would add a fourth entry to the list
        // expected below.
        dialog.closeButtonAction = () => told.Add("action");
        Opened<Dialog>("a");

        Click(new Vector2(0, Screen.Center.Y - 20));

        Assert.Equal(["opened", "closing", "closed"], told);
        Assert.False(dialog.container.Exists());
    }

    /// <summary>
    /// A name belongs to one dialog until its close begins, not until its close ends, so a
    /// successor can open while the old one is still leaving.
    /// </summary>
    [Fact]
    public void ANameIsOpenOnceAndFreeAsSoonAsItsCloseBegins()
    {
        var template = Define("a", """<Popup dialogName="a"/>""");
        var first = Watched(AUIManager.OpenDialog(template));
        // Opening an open name gives back the same dialog and does not run the creation callback:
        // "created" is missing from the list at the end.
        Assert.Same(first, AUIManager.OpenDialog(template, null, _ => told.Add("created")));

        AUIManager.CloseDialog("a");
        var second = AUIManager.OpenDialog(template);
        // The first dialog is already closing, so closing it again must neither tell "closing"
        // twice nor touch the second, which now holds the name.
        AUIManager.CloseDialog(first);

        Assert.Same(second, Opened<Dialog>("a"));
        // Only the first dialog is watched, so all three entries are its own: closed before it had
        // finished opening, it tells its closing first and its opening after that.
        Assert.Equal(["closing", "opened", "closed"], told);
    }

    /// <summary>
    /// The sorting orders are pinned as exact numbers, so a change to the steps between dialogs, or
    /// between a dialog's blur, scrim and container, has to be made here too.
    /// </summary>
    [Fact]
    public void DepthsGrowWithTheStackAndRestartOnTheMainScreen()
    {
        AUIManager.HUD = Open("HUD", widget: "Overlay");
        var (lower, upper) = (Open("lower", """isUseBlur="true" """), Open("upper", """UIGroupLayer="2" """));
        ACommonDialogUtils.Instance.ShowTip("A tip");
        Opened<Dialog>("upper");
        // Within one dialog the blur lies lowest, the scrim one above it and the content two above
        // that; the dialog with UIGroupLayer 2 lies far above them all.
        Assert.Equal([15, 16, 18, 224], new[] { lower.blur!, lower.scrim, lower.container, upper.container }.Select(OrderOf));
        // The tip is the top dialog but not the current one: GetCurrentDialog passes over it and
        // gives the dialog beneath.
        Assert.Same(upper, AUIManager.GetCurrentDialog());
        Assert.Equal("generalTips", AUIManager.GetTopDialog()!.dialogName);

        Click(new Vector2(0, -900));
        Assert.Same(lower, AUIManager.GetCurrentDialog());

        // With only the main screen left, the numbering starts over, so the next dialog gets 12
        // instead of going on from the orders used before.
        AUIManager.CloseAllDialogs("HUD");
        Advance(1);
        Open("next");
        Assert.Equal(12, OrderOf(Opened<Dialog>("next").container));

        static int OrderOf(Node node) => node.Require<Canvas>().SortingOrder;
    }

    /// <summary>
    /// Two full-screen dialogs cover the one below, and it returns only when both have gone. The
    /// layer carries the hiding: a covered dialog moves to UIHide, where raycasts no longer reach
    /// it.
    /// </summary>
    [Fact]
    public void WhatIsCoveredComesBackWithTheLastCover()
    {
        var below = Open("below");
        Open("first", widget: "FullDialog");
        Open("second", widget: "FullDialog");
        Advance(1);
        // A cover destroyed before it has opened must leave the covering as it was; otherwise the
        // dialog below would show too early or stay hidden for good.
        AUIManager.DestroyDialog(Open("unopened", widget: "FullDialog"));

        AUIManager.CloseDialog("second");
        Advance(1);
        Assert.Equal(Layers.UIHide, below.Node.Layer);
        Assert.DoesNotContain(GraphicRaycast.Shown(), hit => hit.Node.IsUnder(below.container));

        AUIManager.CloseDialog("first");
        // No time passes between the close and this check: the dialog below is back as soon as the
        // last cover begins to leave, so that it shows behind the closing one.
        Assert.Equal(Layers.UI, below.Node.Layer);
    }

    /// <summary>
    /// What a full-screen dialog covers is decided by depth, not by the order of opening: the
    /// question on layer 70 stays visible, touchable and on top, while the plain dialog is hidden.
    /// </summary>
    [Fact]
    public void AQuestionOfAHigherLayerStaysAboveAFullScreenDialogThatCameAfterIt()
    {
        var below = Open("below");
        var question = Open("question", """UIGroupLayer="70" """);
        Advance(1);
        Open("full", widget: "FullDialog");
        Advance(1);

        Assert.Equal((Layers.UIHide, Layers.UI), (below.Node.Layer, question.Node.Layer));
        Assert.Contains(GraphicRaycast.Shown(), hit => hit.Node.IsUnder(question.container));
        Assert.Same(question, AUIManager.GetTopDialog());

        AUIManager.CloseDialog("question");
        AUIManager.CloseDialog("full");
        Advance(1);
        Assert.Equal(Layers.UI, below.Node.Layer);
    }

    /// <summary>
    /// The hiding waits for the hider to open: with 0 seconds the dialog below is still active when
    /// its hider closes, with 1 second it is already inactive. In both cases it must end up active.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AHiddenDialogComesBackHoweverSoonItsHiderCloses(int secondsOpen)
    {
        var below = Open("below");
        Open("above", """hideDialogName="below" """);
        Advance(secondsOpen);
        Assert.Equal(secondsOpen == 0, below.IsActive());

        AUIManager.CloseDialog("above");
        Advance(1);

        Assert.True(below.IsActive());
    }

    /// <summary>
    /// Hiding the main screen plays its closing clip instead of deactivating it, and its return
    /// plays the opening clip on the same dialog.
    /// </summary>
    [Fact]
    public void TheMainScreenSlidesAwayAndBackWithoutClosing()
    {
        var hud = AUIManager.HUD = Open("HUD", """openAnimation="in" closeAnimation="out" """, "Overlay", Clips);
        var animator = hud.Node.Require<Animator>();
        Open("a", """hideDialogName="HUD" """);
        Advance(1);
        Assert.Equal("out", animator.Current!.Name);

        AUIManager.CloseDialog("a");

        Assert.Same(hud, Opened<Dialog>("HUD"));
        Assert.Equal("in", animator.Current.Name);
    }

    /// <summary>
    /// The main screen slid back in, by a dialog that hid it or by its own open clip played again, ends each slide at rest on its
    /// open clip, and each end tells those who wait for its opening, as the first opening did.
    /// </summary>
    [Fact]
    public void TheMainScreenTellsItsOpeningAgainAtTheEndOfEachSlideBackIn()
    {
        const string animated = """openTransition="animation" openAnimation="in" closeAnimation="out" """;
        var hud = AUIManager.HUD = Watched(Open("HUD", animated, "Overlay", Clips));
        var animator = hud.Node.Require<Animator>();
        Advance(1);
        Assert.Equal(["opened"], told);

        // Each round brings the screen back twice, once by closing the dialog that hid it and once
        // by HudSlide. With the first opening that makes 1 + 2 × 2 = 5 entries, and the slides out
        // add none.
        for (var slide = 0; slide < 2; slide++)
        {
            Open("a", """hideDialogName="HUD" """);
            Advance(1);
            AUIManager.CloseDialog("a");
            Advance(1);
            HudSlide.Play(animator, "out");
            Advance(1);
            HudSlide.Play(animator, "in");
            Advance(1);
        }

        Assert.Equal(("in", false), (animator.Current!.Name, animator.IsPlaying));
        Assert.Equal(Enumerable.Repeat("opened", 5), told);
        Assert.True(hud.IsAtRest);
    }

    /// <summary>
    /// A full-screen dialog that covers the main screen half way through its slide leaves it where the slide ends, as does a
    /// slide begun under the cover: paused, the screen stood neither out nor in for as long as the cover stayed, still playing.
    /// </summary>
    [Fact]
    public void TheMainScreenUnderAFullScreenDialogStandsWhereItsSlideEnds()
    {
        const string slides = """
            <clip name="in"><track target="bar" property="dy" keys="0:-300 0.5:0"/></clip>
            <clip name="out"><track target="bar" property="dy" keys="0:0 0.5:-300"/></clip>
            <Node name="bar" size="100 100"/>
            """;
        var hud = AUIManager.HUD = Open("HUD", """openAnimation="in" closeAnimation="out" """, "Overlay", slides);
        var (animator, bar) = (hud.Node.Require<Animator>(), hud.Node.FindDescendant("bar")!);
        Advance(1);
        var rest = bar.WorldRect.Center.Y;

        // The second dialog opens before any time passes, so the cover arrives while the slide out
        // has only begun.
        Open("a", """hideDialogName="HUD" """);
        Open("cover", widget: "FullDialog");
        Advance(1);
        Assert.Equal(Layers.UIHide, hud.Node.Layer);
        Assert.Equal(("out", false, rest - 300), (animator.Current!.Name, animator.IsPlaying, bar.WorldRect.Center.Y));

        AUIManager.CloseDialog("a");
        // A tenth of a second is too short for the half-second clip, so the bar can be at rest
        // here only if the slide under the cover goes straight to its end.
        Advance(0.1);
        Assert.Equal(("in", false, rest), (animator.Current.Name, animator.IsPlaying, bar.WorldRect.Center.Y));

        AUIManager.CloseDialog("cover");
        Advance(1);
        Assert.Equal((Layers.UI, rest), (hud.Node.Layer, bar.WorldRect.Center.Y));
    }

    /// <summary>
    /// Each state lists the nodes it shows, and a node named by several states, such as "both",
    /// shows in each of them.
    /// </summary>
    [Fact]
    public void AStateShowsItsOwnNodesOnly()
    {
        var dialog = Open("a", content: """
            <dialogStates><item name="one" array="x both"/><item name="two" array="y both"/></dialogStates>
            <Node name="x"/><Node name="y"/><Node name="both"/>
            """);

        Assert.Equal(["x", "both"], ShownIn("one"));
        // No item declares "default", yet it shows the nodes of state one here, whereas another
        // undeclared name hides all three.
        Assert.Equal(["x", "both"], ShownIn("default"));
        Assert.Empty(ShownIn("unknown"));

        string[] ShownIn(string state)
        {
            dialog.SetDialogState(state);
            return Array.FindAll(["x", "y", "both"], name => dialog.Node.FindDescendant(name)!.Active);
        }
    }

    /// <summary>
    /// One tip shows at a time, and the next is created when the one before it goes, whether it ran
    /// out or was destroyed. If only a normal end moved the queue on, the destroyed tip would block
    /// it.
    /// </summary>
    [Fact]
    public void QueuedTipsShowInTurnEvenWhenOneIsDestroyed()
    {
        foreach (var name in new[] { "first", "second", "third" })
            AUIManager.ShowQueuedTip(ACommonDialogUtils.GeneralTipsPath, _ => told.Add(name));
        Advance(1);
        Assert.Equal(["first"], told);

        AUIManager.DestroyDialog("generalTips");
        Advance(1);
        Assert.Equal(["first", "second"], told);

        Advance(5);
        Assert.Equal(["first", "second", "third"], told);
        Assert.False(AUIManager.isQueuedTipShowing);
    }

    /// <summary>
    /// The text has risen 100 units after 2.5 seconds and removes its own node before 3 seconds are
    /// over.
    /// </summary>
    [Fact]
    public void AFlyingTextRisesAndRemovesItself()
    {
        AUIManager.FlyText(Vector3.Zero, "+5", Color.White, 50);
        var text = Scene.Current.Find("FlyText")!;
        Advance(2.5);
        Assert.Equal(100, text.Position.Y, 0.1);
        Advance(0.5);
        Assert.False(text.Exists());
    }
}
