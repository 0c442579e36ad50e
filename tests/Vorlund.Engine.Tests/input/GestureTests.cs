/*
 * Feeds mouse input to the engine and checks which gestures come out. The constructor shows a wide
 * ground through one camera and the UI through a second, then puts the raycaster, the recognizer
 * and the Recorder on one node. Gestures reach the Recorder through IGestureHandler and are read
 * from its list in order of arrival. Cast throws on a gesture of another kind, so a test also
 * fails when, say, a drag is reported as a tap too.
 */
namespace Vorlund.Engine.Tests;

public class GestureTests : UITest
{
    private readonly Recorder recorder;
    private readonly Node ground;

    public GestureTests()
    {
        ground = new Node("Ground") { Layer = Layers.Terrain };
        ground.AddComponent<BoxCollider>().Size = new Vector3(5000, 5000, 1);
        var eye = new Node("Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -100) };
        eye.AddComponent(new Camera { CullingMask = LayerMask.Of(Layers.Terrain) });
        Root.Layer = Layers.UI;
        Root.AddComponent(new Camera { Depth = 1, CullingMask = LayerMask.Of(Layers.UI) });
        var hub = new Node("Gestures");
        hub.AddComponent<ScreenRaycaster>();
        hub.AddComponent<GestureRecognizer>();
        recorder = hub.AddComponent<Recorder>();
    }

    [Fact]
    public void ATapHitsTheWorldUnlessItsLayerIsIgnored()
    {
        Click(30, 40);
        recorder.Node.Require<ScreenRaycaster>().IgnoreMasks.Add(LayerMask.Of(Layers.Terrain));
        // Lets the double-click time pass, or the next click on this spot would be dropped as the
        // second of a pair and record no tap.
        Run(0.5);
        Click(30, 40);

        Assert.Equal([ground, null], recorder.Gestures.Cast<TapGesture>().Select(tap => tap.Raycast.Node));
        Assert.Equal(new Vector2(30, 40), recorder.Gestures[0].Raycast.Hit3D!.Value.Point.XY());
    }

    /// <summary>A double click on one spot taps once, so that its second click does not close what the first opened.</summary>
    [Fact]
    public void ADoubleClickTapsOnce()
    {
        Click(30, 40);
        Click(30, 40);
        Click(30, 40); // a third is a tap again
        Run(0.5);
        Click(30, 40);
        Click(300, 40); // far off the first, another tap

        // Five clicks leave four taps, as only the second is dropped. Click added the screen's
        // centre, so it is taken off again here.
        Assert.Equal([30f, 30, 30, 300], recorder.Gestures.Cast<TapGesture>().Select(tap => tap.Position.X - Screen.Center.X));
    }

    [Fact]
    public void ATapThatClosesADialogStillCountsAsOnTheDialog()
    {
        var dialog = Box(200, 200);
        // The dialog goes within the click itself and leaves the ground under the pointer, which a
        // raycast made only afterwards would find.
        dialog.AddComponent<Button>().OnClick.Add(dialog.DestroyNow);

        Click(0, 0);

        Assert.True(dialog.IsDestroyed);
        Assert.True(Assert.Single(recorder.Gestures).Raycast.IsOnScreenUI);
    }

    [Fact]
    public void ADragReportsEveryFrameAndEndsWhenGesturesAreSwitchedOff()
    {
        Press(0, 0);
        MoveTo(100, 0);
        // The pointer rests in this frame, yet the drag must still report Updated.
        Step();
        GestureRecognizer.InputEnabled = false;
        Release();

        Assert.Equal(
            [GesturePhase.Started, GesturePhase.Updated, GesturePhase.Ended],
            recorder.Gestures.Cast<DragGesture>().Select(drag => drag.Phase));
    }

    [Theory]
    [InlineData(1, 1.15)]
    [InlineData(-2, 0.756)]
    public void TheWheelIsAPinch(float notches, double gapFactor)
    {
        Input.Feed.TurnWheel(new Vector2(0, notches));
        Run(1);

        var pinches = recorder.Gestures.Cast<PinchGesture>().ToList();
        Assert.Equal((GesturePhase.Started, GesturePhase.Ended), (pinches[0].Phase, pinches[^1].Phase));
        // Each notch multiplies the gap by 1.15, so two notches back give 1 / (1.15 * 1.15), about
        // 0.756.
        Assert.Equal(gapFactor, pinches[^1].Gap / pinches[0].Gap, 0.01);
    }

    private sealed class Recorder : Component, IGestureHandler
    {
        public List<Gesture> Gestures { get; } = [];

        public void OnTap(TapGesture gesture) => Gestures.Add(gesture);

        public void OnDrag(DragGesture gesture) => Gestures.Add(gesture);

        public void OnPinch(PinchGesture gesture) => Gestures.Add(gesture);
    }
}
