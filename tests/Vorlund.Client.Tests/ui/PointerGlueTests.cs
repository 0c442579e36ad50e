/*
 * Checks how the pointer's presses, taps and drags reach gesture listeners, buttons and the
 * components laid over them. Panel makes squares of 200 in the middle of the screen, each new one
 * on top of those before it, so the order of creation decides what a click at zero meets first.
 * Handlers write into the shared list heard, and the tests compare its content and order.
 */
namespace Vorlund.Client.Tests;

public class PointerGlueTests : UITest
{
    /// <summary>
    /// A panel reaches 100 from the centre, so a point 300 away is clear of it.
    /// </summary>
    private static readonly Vector2 Beside = new(300, 0);

    private readonly List<string> heard = [];

    [Fact]
    public void GesturesGoToListenersInOrderAndOnlyDragsGetPastTheUI()
    {
        Panel();
        var hub = new Node("Gestures").AddComponent<AGesturesEventManager>();
        // Only the second listener returns true, which ends the round: the third must never be
        // heard.
        foreach (var name in new[] { "first", "second", "third" })
            hub.gestureActionList.Add(hub.Node.AddComponent(new Listener(name, handles: name == "second", heard)));

        Click(Vector2.Zero);
        Input.Feed.TurnWheel(Vector2.UnitY);
        Advance(1);
        Assert.Empty(heard);

        // The mouse is still over the panel from the click before, so this drag starts on the UI
        // and ends beside it.
        Input.Feed.PressMouse();
        Input.Feed.MoveMouse(Screen.Center + Beside);
        Input.Feed.ReleaseMouse();
        Click(Beside);
        // One drag may be reported many times as it goes on; Distinct keeps the first of each
        // entry and so the order.
        Assert.Equal(["first drag", "second drag", "first tap", "second tap"], heard.Distinct());
    }

    [Fact]
    public void AClickIsPassedOnlyToAButtonDirectlyBelow()
    {
        Panel().AddComponent<Button>().OnClick.Add(() => heard.Add("click"));
        // This picture lies between the button and the passing mask. While it is active the click
        // stops there; once inactive, the button is directly below.
        var picture = Panel();
        Panel().AddComponent<ResponseAndPassEvent>();

        Click(Vector2.Zero);
        Assert.Empty(heard);

        picture.Active = false;
        Click(Vector2.Zero);
        Assert.Equal(["click"], heard);
    }

    /// <summary>What lies over the mask may change during the press, as when the press closes a menu; the button let go of all the same.</summary>
    [Fact]
    public void AButtonPressedThroughTheMaskIsLetGoOfWhereverTheFingerIsLifted()
    {
        var button = Panel().AddComponent(new Button { PressedScale = 0.9f });
        Panel().AddComponent<ResponseAndPassEvent>();

        Input.Feed.MoveMouse(Screen.Center);
        Input.Feed.PressMouse();
        Advance(0.1);
        Assert.Equal(0.9f, button.Node.LocalScale.Y, 3);
        // The new panel now covers both mask and button, so the release meets something other than
        // the press did.
        Panel();
        Input.Feed.MoveMouse(Screen.Center + Vector2.One);
        Input.Feed.ReleaseMouse();
        Advance(0.1);
        Assert.Equal(1, button.Node.LocalScale.Y, 3);
    }

    [Fact]
    public void EventIgnoreNoticesWholeTapsAndTakesNothing()
    {
        Panel().AddComponent<Button>().OnClick.Add(() => heard.Add("click"));
        Panel().AddComponent(new EventIgnore { action = () => heard.Add("noticed") });

        // The strokes leave the panel, enter it, and stay on it. Only the last both starts and
        // ends there, so one click and one notice are due, the click showing that the button below
        // still gets its tap.
        foreach (var (from, to) in new[] { (Vector2.Zero, Beside), (Beside, Vector2.Zero), (Vector2.Zero, Vector2.Zero) })
        {
            Input.Feed.MoveMouse(Screen.Center + from);
            Input.Feed.PressMouse();
            Input.Feed.MoveMouse(Screen.Center + to);
            Input.Feed.ReleaseMouse();
        }
        Advance(0.5);

        Assert.Equal(["click", "noticed"], heard);
    }

    [Fact]
    public void AFigureIsBuiltOnceUnderItsParentAndPlays()
    {
        var figures =
            Define("figures", """<Node><Animator name="scout"><clips><item name="wave" length="1"/></clips></Animator></Node>""");
        var parent = Panel();
        var player = parent.AddComponent(new AnimaPaly { skeletonData = figures });

        player.Initialized("scout", "figures", parent);
        player.Play("wave");

        var figure = Assert.Single(parent.Children);
        // The child's name is "dynamic_" followed by the second argument of Initialized.
        Assert.Equal(("dynamic_figures", "wave"), (figure.Name, figure.Require<Animator>().Current?.Name));
    }

    private static Node Panel() =>
        new Node("Panel", AUIManager.instance.uiRoot) { Size = new Vector2(200) }.AddComponent<Image>().Node;

    private sealed class Listener(string name, bool handles, List<string> heard) : GestureActionListener
    {
        public override bool GestureOnTap(TapGesture gesture) => Hear("tap");

        public override bool GestureOnDrag(DragGesture gesture) => Hear("drag");

        public override bool GestureOnPinch(PinchGesture gesture) => Hear("pinch");

        /// <summary>
        /// Notes the call before answering, so a listener that declines still shows up in the list.
        /// </summary>
        private bool Hear(string gesture)
        {
            heard.Add($"{name} {gesture}");
            return handles;
        }
    }
}
