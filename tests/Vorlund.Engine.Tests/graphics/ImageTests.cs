/*
 * Tests sprites and the Image component by placing pictures in a scene and comparing the colours
 * at chosen points. The helpers that make sprites, add components and check pixels are inherited
 * from DrawingTest. Points are measured from the middle of the screen with y growing upwards, and
 * Ground is the colour expected where nothing is drawn. Some tests check the GPU drawing as well,
 * and the last also counts the programs it takes.
 */
namespace Vorlund.Engine.Tests;

public class ImageTests : DrawingTest
{
    /// <summary>
    /// The top fifth is red and the rest blue, so the place of the border tells how a picture was
    /// scaled.
    /// </summary>
    private const string RedOverBlue = "<rect width='100' height='20' fill='red'/><rect y='20' width='100' height='80' fill='blue'/>";

    [Fact]
    public void SpritesTellTheirMeasuresWithoutBeingDrawn()
    {
        // The markup cannot be parsed, so the measures have to come from the attributes alone.
        var sprite = Svg("frame", "<not even well-formed", "viewBox='0 0 80 40' data-slice='1 2 3 4' data-pivot='0.5 0'");
        Assert.Equal(
            (new Vector2(80, 40), new SliceBorder(1, 2, 3, 4), new Vector2(0.5f, 0)), (sprite.Size, sprite.Border, sprite.Pivot));
        Assert.Same(sprite, SpriteAtlas.Load("atlas")!["frame"]);
        Assert.Null(Sprite.Load("atlas/missing"));
        // Bytes that are no PNG, and no bytes at all, give null instead of an exception.
        Assert.Null(Sprite.FromPng([1, 2, 3]));
        Assert.Null(Sprite.FromPng([]));
        Assert.Equal(new Vector2(108, 192), Sprite.FromPng(Screenshot.ToPng(0.1f))!.Size);
    }

    [Fact]
    public void SpritesStretchSliceTileAndKeepTheirAspect()
    {
        var plain = Svg("plain", RedOverBlue);
        Add(new Image { Sprite = plain }, x: -400, height: 400);
        Add(new Image { Sprite = Svg("sliced", RedOverBlue, "width='100' height='100' data-slice='30'") }, x: -150, height: 400);
        Add(new Image { Sprite = plain, Type = ImageType.Tiled }, x: 150, height: 400);
        Add(new Image { Sprite = plain, PreserveAspect = true }, x: 400, height: 400);
        // A cropped picture keeps its aspect too, but covers its rectangle and ends at its edges.
        Add(new Image { Sprite = plain, Crops = true }, y: -450, width: 400, height: 100);
        // A picture whose sprite is not set yet leaves its place empty; a plain image is its colour.
        Add(new Image { PreserveAspect = true }, x: -400, y: 400, height: 200);
        Add(new Image(), x: 400, y: 400, height: 200);
        // Stretched to 400, the red covers 120 to 200. Sliced, the top 30 keep their size, so red
        // ends at 180. Tiled, it begins again below 100. With its aspect kept, the picture is 200
        // high and leaves 150 empty. The cropped one grows to 400 by 400 behind a window of 100,
        // so its red lies outside.
        AssertPixels(
            (-400, 150, Color.Red), (-400, 100, Color.Blue),
            (-150, 190, Color.Red), (-150, 170, Color.Blue),
            (150, 150, Color.Blue), (150, 90, Color.Red),
            (400, 150, Ground), (400, 80, Color.Red),
            (-400, 400, Ground), (400, 400, Color.White),
            (0, -405, Color.Blue), (190, -495, Color.Blue), (0, -515, Ground), (-210, -450, Ground));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, -75, 0)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75, 0)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0, -75)]
    [InlineData(FillMethod.Radial, FillOrigin.Default, 90, 90)]
    [InlineData(FillMethod.Radial, FillOrigin.Left, -90, 90)]
    public void AQuarterFillShowsAtItsOrigin(FillMethod method, FillOrigin origin, float x, float y)
    {
        // A quarter of a 200 wide picture filled from the left covers -100 to -50, with -75 in its
        // middle. The mirrored point has to stay empty. A radial quarter runs clockwise from its
        // origin: from the top it fills the upper right, from the left the upper left.
        Add(new Image { FillAmount = 0.25f, FillMethod = method, FillOrigin = origin });
        AssertPixels((x, y, Color.White), (-x, -y, Ground));
    }

    [Fact]
    public void ARadialFillOfMoreThanHalfATurnLeavesOnlyTheRestOutOnEitherDrawing()
    {
        // Three quarters clockwise from the top leave out the upper left; the second picture turns
        // the other way and leaves out the upper right.
        Add(new Image { FillAmount = 0.75f, FillMethod = FillMethod.Radial });
        Add(new Image { FillAmount = 0.75f, FillMethod = FillMethod.Radial, FillClockwise = false }, y: 300);
        (float, float, Color)[] expected =
        [
            (60, 60, Color.White), (60, -60, Color.White), (-60, -60, Color.White), (-60, 60, Ground),
            (-60, 360, Color.White), (-60, 240, Color.White), (60, 240, Color.White), (60, 360, Ground),
        ];
        AssertPixels(expected);
        AssertPixelsOnGpu(expected);
    }

    [Fact]
    public void ColourGreyAndAtlasTintApplyToSprites()
    {
        var white = Svg("white", "<rect width='100' height='100' fill='white'/>");
        // Set after the sprite was made, the tint still applies: yellow times cyan leaves only
        // green.
        SpriteAtlas.Load("atlas")!.Tint = new Color(1, 1, 0);
        Add(new Image { Sprite = white, Color = Color.Cyan });
        Add(new Image { Sprite = white, Color = Color.Cyan, Grey = true }, y: 300);
        AssertPixels((0, 0, Color.Green), (0, 300, Color.Grey));
    }

    [Fact]
    public void APictureOnTheGpuLooksAsOnTheProcessorAndOneFadedSharesTheProgramOfOneTintedWhereOneAtRestTakesNoColourMatrix()
    {
        // One picture for each way of drawing: stretched, stretched but half a unit off the grid,
        // sliced and tiled.
        var plain = Svg("plain", RedOverBlue);
        Image[] pictures =
        [
            Add(new Image { Sprite = plain }, x: -300, height: 400),
            Add(new Image { Sprite = plain }, x: -150.5f, y: 0.5f, width: 99, height: 400),
            Add(new Image { Sprite = Svg("sliced", RedOverBlue, "width='100' height='100' data-slice='30'") }, height: 400),
            Add(new Image { Sprite = plain, Type = ImageType.Tiled }, x: 300, height: 400),
        ];
        (string, Action) Look(string look, Color color, bool isGrey = false) =>
            (look, () => Array.ForEach(pictures, picture => (picture.Color, picture.Grey) = (color, isGrey)));

        // The order of the looks matters, because the checks below pick the counts by position:
        // "at rest" has to stay last.
        var programs = ProgramsOverLooks(
            [
                Look("tinted", new Color(0.5f, 0.8f, 1)),
                Look("faded", Color.White.WithAlpha(0.4f)),
                Look("tinted and faded", new Color(0.9f, 0.6f, 0.7f, 0.7f)),
                Look("grey and faded", Color.White.WithAlpha(0.5f), isGrey: true),
                Look("at rest", Color.White),
            ],
            [.. pictures.SelectMany(picture => new float[] { 170, 120, 60, -100 }.Select(y => new Vector2(picture.Node.AnchoredPosition.X, y)))]);
        // A count equal to the first means that fading, tinting and greying needed no further
        // program.
        Assert.All(programs[..^1], count => Assert.Equal(programs[0], count));

        // The drawing library draws a picture without a colour filter as quads of its own, which costs the frame less.
        Assert.True(programs[^1] > programs[^2], "A picture at rest is drawn through a colour matrix.");
    }
}
