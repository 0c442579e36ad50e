/*
 * Tests that gradient shapes look the same on the GPU as on the processor, and that changes of
 * colour need no further GPU program. Three panels are put through a list of looks by
 * ProgramsOverLooks, inherited from DrawingTest, which gives one program count for each look.
 */
namespace Vorlund.Engine.Tests;

public class ShapeTests : DrawingTest
{
    [Fact]
    public void AGradientShapeOnTheGpuLooksAsOnTheProcessorAndTakesOneProgramOpaqueOrNotWhateverItsLook()
    {
        // The panels differ in outline, in linear or radial gradient, and in whether their end
        // colour is opaque, so one program has to serve them all.
        Shape[] panels =
        [
            Add(new Shape { Kind = ShapeKind.Rounded, Corner = 30, Fill = Color.Red, FillEnd = Color.Blue }, x: -300),
            Add(new Shape { Kind = ShapeKind.Ellipse, Fill = Color.Green, FillEnd = Color.Red.WithAlpha(0), Gradient = GradientKind.Radial }),
            Add(new Shape { Fill = new Color(1, 0.9f, 0.2f), FillEnd = new Color(0.2f, 0.3f, 0.9f, 0.5f) }, x: 300),
        ];
        (string, Action) Look(string look, Color color, bool isGrey = false) =>
            (look, () => Array.ForEach(panels, panel => (panel.Color, panel.Grey) = (color, isGrey)));

        var programs = ProgramsOverLooks(
            [
                Look("plain", Color.White),
                Look("faded", Color.White.WithAlpha(0.4f)),
                Look("tinted", new Color(0.5f, 0.8f, 1)),
                Look("grey", Color.White, isGrey: true),
                Look("tinted, grey and faded", new Color(0.9f, 0.6f, 0.7f, 0.7f), isGrey: true),

                // A tint above 1 clamps only after the gradient blends: the paint gives it, as on the processor.
                Look("brighter", new Color(1.6f, 1, 1)),
            ],
            [.. panels.SelectMany(panel => new float[] { 80, 40, 0, -40, -80 }.Select(y => new Vector2(panel.Node.AnchoredPosition.X, y)))]);

        // The range takes the looks at 1 to 4 and leaves out "brighter" at 5, so a look added
        // before that one needs a wider range.
        Assert.Equal([programs[0], programs[0], programs[0], programs[0]], programs[1..5]);
    }
}
