/*
 * Checks when SceneRenderer.HasChanged asks for a new frame and when it lets the old one stand.
 * The tests share a pattern: AssertDrawnOnce draws the scene until it is settled, then something
 * changes, Scene.Step runs a frame and HasChanged is asked. A frame that is due must be drawn
 * before the next question, since the answer is measured against what was last drawn. The later
 * tests cover things off the screen, graphics that draw nothing, and drifting things that are
 * drawn at half the pace.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class UnchangedFrameTests : DrawingTest, IDisposable
{
    /// <summary>
    /// 25 milliseconds, so 40 frames make a second; the counts of frames below rest on it.
    /// </summary>
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(0.025);

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(54, 96));
    private readonly SceneRenderer renderer = new();

    private SKRect Viewport => SKRect.Create(surface.Canvas.DeviceClipBounds.Size);

    [Fact]
    public void AFrameIsDrawnOnlyAfterSomethingThatItShowsHasChanged()
    {
        var image = Add(new Image { Color = Color.Red });
        var label = Add(new Label { Text = "Aa" }, y: 300);
        var shape = Add(new Shape { Fill = Color.Blue }, y: -300);
        var sprite = Svg("dot", "<circle cx='50' cy='50' r='50' fill='lime'/>");
        var mesh = Add(new MeshView(), x: 300);
        mesh.Mesh.AddPolygon([new(0, 0), new(90, 0), new(0, 90)], Color.Red);
        var camera = new Node("camera").AddComponent<Camera>();
        camera.CullingMask = LayerMask.Of(Layers.Default);
        var mask = shape.Node.AddComponent<Mask>();
        // Settles the scene first, so that what HasChanged reports afterwards comes from the
        // change under test and not from the setup.
        AssertDrawnOnce();

        (string What, Action Change)[] changes =
        [
            ("a colour", () => image.Color = Color.Green),
            ("a tint", () => image.Tint = new Color(0.5f, 0.5f, 0.5f, 1)),
            ("a canvas group's alpha", () => image.Node.AddComponent<CanvasGroup>().Alpha = 0.5f),
            ("the same group's alpha", () => image.Node.Require<CanvasGroup>().Alpha = 0.25f),
            ("a canvas group's grey", () => image.Node.Require<CanvasGroup>().Grey = true),
            ("a visual's opacity", () => label.Opacity = 0.5f),
            ("a visual's grey", () => label.Grey = true),
            ("a mask's graphic hidden", () => mask.ShowGraphic = false),
            ("a place", () => image.Node.AnchoredPosition = new(40, 0)),
            ("a size", () => image.Node.Size = new(100, 300)),
            ("a sprite", () => image.Sprite = sprite),
            ("a fill", () => image.FillAmount = 0.5f),
            ("a text", () => label.Text = "Bb"),
            ("a text's outline", () => label.Outline = Color.Black),
            ("a shape's fill", () => shape.Fill = Color.Green),
            ("a shape's corner", () => shape.Corner = 20),
            ("a mesh's vertices", () => mesh.Mesh.Vertices = [new(0, 0, 0), new(50, 0, 0), new(0, 50, 0)]),
            ("an atlas's tint", () => SpriteAtlas.Load("atlas")!.Tint = Color.Red),
            ("the camera's background", () => camera.Background = Color.Black),
            ("a node switched off", () => shape.Node.Active = false),
            ("a node switched on", () => shape.Node.Active = true),
            ("the order", () => image.Node.SiblingIndex = 9),
        ];
        // The changes run in this order on one scene and some need an earlier one: the second
        // alpha needs the group that the first added, and the node must be off before it is
        // switched on. Drawing after each one leaves the next a settled frame to start from.
        foreach (var (what, change) in changes)
        {
            change();
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(Viewport), $"After {what} the frame is not drawn.");
            renderer.Draw(surface, Viewport);
            // A second step without a change shows that the draw used the change up.
            Scene.Step(Frame);
            Assert.False(renderer.HasChanged(Viewport), $"The frame after {what} is drawn again.");
        }

        // Green and (40, 0) are the values that the changes above left, so the setters run but
        // nothing differs.
        image.Color = Color.Green;
        image.Node.AnchoredPosition = new(40, 0);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(Viewport), "Values set again as they were count as a change.");

        // No scene step comes between, so the call alone must make the frame due.
        renderer.Invalidate();
        Assert.True(renderer.HasChanged(Viewport), "A frame is not drawn after its surface was said to be lost.");
        Assert.True(renderer.HasChanged(SKRect.Create(27, 48)), "A frame is not drawn into a new viewport.");
    }

    [Fact]
    public void WhatMovesOffTheScreenChangesNothingAndAnimationIsDrawnUntilItsFrameAfterTheLast()
    {
        var far = Add(new Image { Color = Color.Red }, x: 5000);
        var particles = Add(new ParticleSystem { Rate = 0, Burst = 5, Loop = false, Duration = 0.1f, Lifetime = 0.2f });
        // Stopped and then stepped a full second, longer than the duration of 0.1 and the lifetime
        // of 0.2 together, so no particle is left when the scene is settled.
        particles.Stop();
        Scene.Step(TimeSpan.FromSeconds(1));
        AssertDrawnOnce();

        // Both the old and the new place lie off the screen, so the picture stays the same
        // although the node moved.
        far.Node.AnchoredPosition = new(5100, 0);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(Viewport), "A frame is drawn for a change off the screen.");

        particles.Play();
        // Three frames are 0.075 seconds, within the burst's lifetime of 0.2, so there are
        // particles moving in each of them.
        for (var frame = 0; frame < 3; frame++)
        {
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(Viewport), $"Frame {frame} of the particles is not drawn.");
            renderer.Draw(surface, Viewport);
        }
        // This step outlasts the particles. One more frame is due to wipe the last ones off the
        // surface, and only after it does the scene rest.
        Scene.Step(TimeSpan.FromSeconds(1));
        Assert.True(renderer.HasChanged(Viewport), "The frame without the last particles is not drawn.");
        renderer.Draw(surface, Viewport);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(Viewport), "A frame is drawn after the particles ended.");
    }

    [Fact]
    public void AGraphicThatOnlyCatchesThePointerIsLeftOutOfTheFrameAndStillCaughtByIt()
    {
        // A plain Graphic has nothing to draw but still takes part in hit tests, so the two must
        // not be decided by the same check.
        var catcher = Add(new Graphic(), x: 200, width: 150, height: 100);

        // Until it is first drawn, what it covers is not known; then its mesh is known to be empty.
        for (var frame = 0; frame < 2; frame++)
        {
            Scene.Step(Frame);
            if (renderer.HasChanged(Viewport))
                renderer.Draw(surface, Viewport);
        }
        // Scaling changes the area that the graphic covers, which would make a frame due if it
        // drew anything.
        catcher.Node.LocalScale = new Vector3(0.94f, 0.94f, 1);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(Viewport), "A frame is drawn for a graphic that draws nothing.");
        // The point is the graphic's own centre, so it is hit at the smaller scale as well.
        Assert.Contains(catcher, HitsAt(200, 0));
    }

    [Fact]
    public void WhatOnlyDriftsIsDrawnInEveryOtherFrameUnlessSomethingElseChanges()
    {
        // Two sources of drift run side by side, an animator's looping clip and an endless tween,
        // while the panel stands still until the test changes it.
        var walker = Add(new Image { Color = Color.Red }, x: -300, y: 300);
        walker.Node.AddComponent(new Animator
        {
            Default = "walk",
            Clips = [new Clip { Name = "walk", Loop = true, Tracks = [new Track { Property = TrackProperty.Dx, Keys = "0:0 1:1600" }] }],
        });
        var ticker = Add(new Label { Text = "News" }, y: -300);
        ticker.Node.TweenLocalX(400, 1).WithLoops(Tween.Forever, LoopKind.Yoyo);
        var panel = Add(new Image { Color = Color.Blue }, x: 300);
        AssertDrawnOnce();

        // Steps the given number of frames, draws those that are due and returns how many they
        // were. The action runs before the step, so its change belongs to that same frame.
        int DrawnOf(int frames, Action? eachFrame = null)
        {
            var drawn = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                eachFrame?.Invoke();
                Scene.Step(Frame);
                if (renderer.HasChanged(Viewport))
                {
                    renderer.DrawChanges(surface, Viewport);
                    drawn++;
                }
            }
            return drawn;
        }

        // Both drifting things move in each of the 8 frames, yet only every other frame is due,
        // which makes 4.
        Assert.Equal(4, DrawnOf(8));
        var shade = 0f;
        // The shade grows by 0.1 a frame, so the panel has a new colour each time. That is no
        // drift, so all 8 frames are due and the drifting things are drawn along with it.
        Assert.Equal(8, DrawnOf(8, () => panel.Color = new Color(0, 0, shade += 0.1f, 1)));
        // With the tween killed and the animator stopped, the ticker moves only because the test
        // sets its place. Such a move must be drawn at once, even on a node that a tween moved
        // before.
        Tweens.Kill(ticker.Node);
        walker.Node.Require<Animator>().Stop();
        Assert.Equal(8, DrawnOf(8, () => ticker.Node.AnchoredPosition += new Vector2(40, 0)));
    }

    [Fact]
    public void WhatDriftsOffTheScreenWaitsForTheDriftsPaceUnlessTheOrderOfWhatStaysChanged()
    {
        var first = Add(new Image { Color = Color.Green }, x: -60);
        var drifter = Add(new Image { Color = Color.Red }, x: 300);
        // Marked as drifting by hand, without tween or animator, so the test alone decides when it
        // moves.
        drifter.Node.Drifts = true;
        var last = Add(new Image { Color = Color.Blue }, x: 60);
        AssertDrawnOnce();

        // Each change comes one frame after a frame drawn, before what only drifts is due again.
        (string What, Action Change, bool IsDrawnAtOnce)[] changes =
        [
            ("the drifter drifted off the screen", () => drifter.Node.AnchoredPosition = new(5000, 0), false),
            ("the drifter drifted back", () => drifter.Node.AnchoredPosition = new(300, 0), false),
            ("the drifter left as the two beside it swapped",
                () => (drifter.Node.AnchoredPosition, last.Node.SiblingIndex) = (new(5000, 0), first.Node.SiblingIndex), true),
        ];
        foreach (var (what, change, isDrawnAtOnce) in changes)
        {
            // Switches between two colours so that each round has a real change. The frame drawn
            // for it starts the drifts' wait anew, which puts the change below in the frame where
            // a drift is not yet due.
            first.Color = first.Color == Color.Green ? Color.White : Color.Green;
            Scene.Step(Frame);
            Assert.True(renderer.HasChanged(Viewport));
            renderer.DrawChanges(surface, Viewport);

            change();
            Scene.Step(Frame);
            // Leaving the screen or coming back is still only drift and waits. In the last case
            // the siblings beside the drifter also trade places, which is no drift and cannot
            // wait.
            Assert.True(
                isDrawnAtOnce == renderer.HasChanged(Viewport), $"After {what} the frame is drawn {(isDrawnAtOnce ? "later" : "at once")}.");
            if (!isDrawnAtOnce)
            {
                // The second frame after the last one drawn is where the drift falls due.
                Scene.Step(Frame);
                Assert.True(renderer.HasChanged(Viewport), $"After {what} the frame is not drawn at the drifts' pace.");
            }
            renderer.DrawChanges(surface, Viewport);
            // DrawChanges draws only parts, so the surface is compared with a whole frame to find
            // remains of the drifter at its old place.
            AssertAsDrawnWhole(surface, Viewport, $"After {what} the frame drawn in parts");
        }
    }

    /// <summary>
    /// Hides the base method. As the class names IDisposable again, a call through the interface
    /// lands here, so the base's clean-up happens only because it is called at the end.
    /// </summary>
    public new void Dispose()
    {
        renderer.Dispose();
        surface.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Draws one frame, then steps again without a change. It fails if the scene never settles, so
    /// a test that calls it starts from a surface that is up to date.
    /// </summary>
    private void AssertDrawnOnce()
    {
        Scene.Step(Frame);
        Assert.True(renderer.HasChanged(Viewport));
        renderer.Draw(surface, Viewport);
        Scene.Step(Frame);
        Assert.False(renderer.HasChanged(Viewport), "An unchanged frame is drawn.");
    }
}
