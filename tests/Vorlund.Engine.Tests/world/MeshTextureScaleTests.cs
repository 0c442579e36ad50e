using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class MeshTextureScaleTests : DrawingTest
{
    /// <summary>A sheet of three by three squares of 100 design units, under a soft gradient.</summary>
    private const string Gradient = """
        <defs><linearGradient id='g' x2='1' y2='1'><stop stop-color='#3a7'/><stop offset='1' stop-color='#a73'/></linearGradient></defs>
        <rect width='300' height='300' fill='url(#g)'/>
        """;

    [Theory]
    [InlineData(true, 1080, 1f)]
    [InlineData(true, 540, 0.5f)]
    [InlineData(true, 270, 0.25f)]
    [InlineData(false, 540, 1f)]
    public void ASheetDrawnAsItsTilesShowItIsRasterisedAtTheirScale(bool asDrawn, int width, float made)
    {
        // A square's side of 100 design units lies along a diamond's edge of 4.47 units, drawn twenty times larger: 0.89
        // pixels a design unit on a window of the screen's width, and half of that on one of half its width.
        var map = Map(asDrawn);
        using var _ = Draw(width);
        Assert.Equal([made], MadeScales(map));
    }

    [Fact]
    public void ASheetRasterisedAtItsTilesScaleLooksAsOneRasterisedLarger()
    {
        var map = Map(asDrawn: false);
        using var larger = Draw(540);
        map.TextureAsDrawn = true;
        using var asDrawn = Draw(540);
        Assert.Equal([0.5f, 1f], MadeScales(map));
        Assert.True(MostDifference(larger, asDrawn) <= 3, "The map's pixels differ by more than three steps.");
    }

    [Fact]
    public void AMeshWhoseTexturePointsCoverNothingKeepsItsTextureScale()
    {
        var mesh = Tiles();
        mesh.Uvs = [.. mesh.Uvs.Select((uv, index) => index < 4 ? uv : default)];
        Assert.True(mesh.LengthPerUv(0) > 0, "One tile still takes a square.");
        mesh.Uvs = new Vector2[mesh.Vertices.Length];
        Assert.Equal(0, mesh.LengthPerUv(0));
        var map = Map(asDrawn: true, mesh);
        map.TextureScale = 2;
        using var _ = Draw(540);
        Assert.Equal([2f], MadeScales(map));
    }

    private Sprite Sheet() => Svg("sheet", Gradient, "width='300' height='300'");

    private static float[] MadeScales(MeshView map) => ((VectorPicture)map.Texture!.Picture).MadeScales;

    private SKImage Draw(int width)
    {
        Scene.Step(TimeSpan.FromSeconds(0.025));
        var info = new SKImageInfo(width, width * 16 / 9);
        using var surface = SKSurface.Create(info);
        using var renderer = new SceneRenderer();
        renderer.Draw(surface, info.Rect);
        return surface.Snapshot();
    }

    /// <summary>The map of nine tiles that takes each square of the sheet once, drawn twenty times its size.</summary>
    private MeshView Map(bool asDrawn, Mesh? mesh = null)
    {
        var view = Add(new MeshView { Texture = Sheet(), TextureAsDrawn = asDrawn, Mesh = mesh ?? Tiles() });
        view.Node.SetScale(20);
        return view;
    }

    private static Mesh Tiles() => MeshPartsTests.MapMesh(3, (row, column) => (column, row));
}
