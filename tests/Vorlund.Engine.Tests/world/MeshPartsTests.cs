using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class MeshPartsTests : DrawingTest
{
    /// <summary>A picture of three by three squares of 32 pixels.</summary>
    private const int Cells = 3;
    private const int CellPixels = 32;

    [Fact]
    public void TilesThatTakeNeighbouringSquaresGatherIntoAPartForEachPlacingOfThePicture()
    {
        // Tile (row, column) takes the square (column % 3, row % 3): a 6 by 6 map places the picture four times.
        var parts = Gather(Tiles(6, (row, column) => (column % Cells, row % Cells)));
        Assert.NotNull(parts);
        Assert.Equal(4, parts.Count);
        Assert.All(parts, part => Assert.Equal(9 * 2 * 3, part.Shape.PointCount));

        // Squares taken at random gather little, and a part for every few tiles would draw slower than the triangles.
        var random = new Random(3);
        var scattered = MapMesh(6, (_, _) => (random.Next(Cells), random.Next(Cells)));
        Assert.Null(scattered.PrepareParts(new TextureMapping(0, new(Cells * CellPixels))));
    }

    [Theory]
    [InlineData("a tile over another, taking the same squares")]
    [InlineData("a tile over another, taking other squares")]
    [InlineData("a triangle that has no area in the picture")]
    public void TrianglesThatAPathCouldNotFillAsTheyAreDrawnGatherNot(string what)
    {
        var (positions, texels) = Tiles(2, (row, column) => (column, row));
        if (what.StartsWith("a tile over"))
        {
            // The last tile is moved onto the first: a path would fill once what the triangles blend twice, and a part of its
            // own would be drawn in another order.
            for (var corner = 18; corner < 24; corner++)
            {
                positions[corner] = positions[corner - 18];
                if (what.Contains("same"))
                    texels[corner] = texels[corner - 18];
            }
        }
        else
        {
            texels[2] = texels[1];
        }
        Assert.True(Gather((positions, texels)) is null, what);
    }

    [Fact]
    public void AMapOfTilesSeenInPerspectiveIsDrawnAsItsTrianglesAre()
    {
        var mount = new Node("camera") { Position = new Vector3(0, -60, -70), LocalEulerAngles = new(-40, 0, 0) };
        mount.AddComponent(new Camera { Orthographic = false, FieldOfView = 40, CullingMask = LayerMask.Of(Layers.Default) });
        var texture = Png("cells", Picture());
        MeshView Map(bool parted)
        {
            var view = new Node("map").AddComponent(new MeshView { Texture = texture });
            var mesh = MapMesh(12, (row, column) => (column % Cells, row % Cells));

            // A triangle on one point draws nothing, but it has no area in the picture, so the mesh is drawn as triangles.
            if (!parted)
                mesh.Triangles = [.. mesh.Triangles, 0, 0, 0];
            view.Mesh = mesh;
            Assert.Equal(parted, mesh.PrepareParts(new TextureMapping(0, new(Cells * CellPixels))) is not null);
            return view;
        }

        var map = Map(parted: true);
        using var parted = Draw();
        map.Node.Destroy();
        Map(parted: false);
        using var triangles = Draw();

        using var partedPixels = parted.PeekPixels();
        using var trianglePixels = triangles.PeekPixels();
        var a = partedPixels.GetPixelSpan();
        var b = trianglePixels.GetPixelSpan();
        var differ = 0;
        for (var at = 0; at < a.Length; at++)
        {
            Assert.True(Math.Abs(a[at] - b[at]) <= 1, $"byte {at} is {a[at]} as parts and {b[at]} as triangles");
            differ += a[at] == b[at] ? 0 : 1;
        }

        // The drawing library shades a few pixels of a path a step apart from the same pixels of its triangles.
        Assert.True(differ < a.Length / 1000, $"{differ} of {a.Length} bytes differ");
    }

    private SKImage Draw()
    {
        Scene.Step(TimeSpan.FromSeconds(0.025));
        var info = new SKImageInfo(270, 480);
        using var surface = SKSurface.Create(info);
        using var renderer = new SceneRenderer();
        renderer.Draw(surface, info.Rect);
        return surface.Snapshot();
    }

    private static List<MeshPart>? Gather((SKPoint[] Positions, SKPoint[] Texels) triangles) =>
        MeshParts.Gather(triangles.Positions, triangles.Texels);

    /// <summary>The corners of a map's triangles and their texture pixels, as the mesh of <see cref="MapMesh"/> gives them.</summary>
    private static (SKPoint[] Positions, SKPoint[] Texels) Tiles(int size, Func<int, int, (int U, int V)> square)
    {
        var mesh = MapMesh(size, square);
        var corners = mesh.Triangles.Select(index => mesh.Vertices[index]).Select(vertex => new SKPoint(vertex.X, -vertex.Y));
        var texels = mesh.Triangles.Select(index => mesh.Uvs[index])
            .Select(uv => new SKPoint(uv.X * Cells * CellPixels, (1 - uv.Y) * Cells * CellPixels));
        return ([.. corners], [.. texels]);
    }

    /// <summary>Diamonds of 8 by 4 units, each with its own corners, taking a square of the picture each, cut top to bottom.</summary>
    internal static Mesh MapMesh(int size, Func<int, int, (int U, int V)> square)
    {
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var top = new Vector2((column - row) * 4 - 0.5f, -(row + column) * 2 + 20);
                var first = vertices.Count;
                vertices.AddRange([new(top, 0), new(top + new Vector2(-4, -2), 0), new(top + new Vector2(0, -4), 0),
                    new(top + new Vector2(4, -2), 0)]);
                var (u, v) = square(row, column);
                Vector2 At(int x, int y) => new Vector2(u + x, Cells - (v + y)) / Cells;
                uvs.AddRange([At(0, 0), At(0, 1), At(1, 1), At(1, 0)]);
                triangles.AddRange([first, first + 3, first + 2, first, first + 2, first + 1]);
            }
        }
        return new Mesh { Vertices = [.. vertices], Uvs = [.. uvs], Triangles = [.. triangles] };
    }

    /// <summary>Noise, so that a pixel taken from the wrong place shows, and translucent in part.</summary>
    private static byte[] Picture()
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(Cells * CellPixels, Cells * CellPixels);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)(x * 8), (byte)(y * 8), (byte)(x < 16 ? 128 : 255)));
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
