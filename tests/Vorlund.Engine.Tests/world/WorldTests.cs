/*
 * Checks camera conversions, ray casts, drawing order, UI on the map and particles in a scene
 * viewed by a tilted camera. xUnit builds a new instance for each test case, so the constructor
 * sets up camera and parent node afresh. Objects hung on that node take positions relative to the
 * far focus point, and Seen turns such a position into the screen offset and expected colour that
 * AssertPixels takes.
 */
namespace Vorlund.Engine.Tests;

public class WorldTests : DrawingTest
{
    /// <summary>Far from the origin, as on a large map, where rounding shows.</summary>
    private static readonly Vector3 Focus = new(1500, -3000, 0);

    private readonly Camera camera;
    private readonly Node world;

    public WorldTests()
    {
        world = new Node("world") { Position = Focus };
        // Forty units below and forty in front of the focus, tilted by 45 degrees, the camera
        // looks straight at it from 40 * sqrt(2), about 56.57 units. The tests rely on the focus
        // lying at the screen's centre.
        var mount = new Node("camera") { Position = Focus + new Vector3(0, -40, -40), LocalEulerAngles = new(-45, 0, 0) };
        camera = mount.AddComponent(
            new Camera { Orthographic = false, FieldOfView = 30, CullingMask = LayerMask.Parse("Default Terrain") });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ConversionsRaysAndPlanesAgree(bool orthographic)
    {
        (camera.Orthographic, camera.OrthographicSize) = (orthographic, 20);
        AssertNear(new Vector3(0.5f, 0.5f, 40 * MathF.Sqrt(2)), camera.WorldToViewport(Focus));

        var point = Focus + new Vector3(3, 5, 0);
        var screen = camera.WorldToScreen(point);
        Assert.True(screen.X > Screen.Center.X && screen.Y > Screen.Center.Y);
        // The screen point still carries its depth in Z, which makes the way back exact. The ray
        // below gets only X and Y, and finds the point again by meeting the plane z = 0 on which
        // it lies.
        AssertNear(point, camera.ScreenToWorld(screen));
        var ray = camera.ScreenPointToRay(screen.XY());
        AssertNear(point, ray.PointAt(ray.DistanceTo(new Plane(Vector3.UnitZ, 0))!.Value));

        Assert.True(Bounds.Centred(point, Vector3.One).Touches(camera.FrustumPlanes()));
        Assert.False(Bounds.Centred(point + new Vector3(30, 0, 0), Vector3.One).Touches(camera.FrustumPlanes()));
    }

    [Fact]
    public void RaysFindTheNearestColliderOfTheirLayers()
    {
        var ground = Add(new BoxCollider { Size = new(100, 100, 0) }, parent: world);
        var house = Add(new BoxCollider { Size = new(2, 2, 2) }, parent: world);
        var marker = Add(new PolygonCollider2D { Points = [new(-1, -1), new(1, -1), new(0, 1)] }, parent: world);
        (ground.Node.Layer, house.Node.Layer) = (Layers.Terrain, Layers.Building);
        var ray = camera.ScreenPointToRay(Screen.Center);

        // The ray enters the house at its lower front edge, one unit before the focus on Y and Z,
        // so at 39 * sqrt(2), about 55.15, ahead of the ground at 56.57.
        Assert.Equal([house, ground], Physics.RaycastAll(ray).Select(hit => hit.Collider));
        AssertNear(Focus, Physics.Raycast(ray, LayerMask.Of(Layers.Terrain))!.Value.Point);
        Assert.Same(marker, Physics.Raycast2D(ray)?.Collider);
        // Moved, the triangle has corners (-0.1, -1.9), (1.9, -1.9) and (0.9, 0.1). The focus is
        // still within its bounding box but outside its slanted left edge, so a test of the box
        // alone would wrongly hit.
        marker.Offset = new(0.9f, -0.9f);
        house.Enabled = false;
        Assert.Null(Physics.Raycast2D(ray));
        Assert.Same(ground, Physics.Raycast(ray)?.Collider);
    }

    [Fact]
    public void PicturesDrawFromFarToNearOverMeshesThatChangeInPlace()
    {
        // At 25 pixels a unit each picture is 4 units wide, so the two overlap from y -1 to 1. Red
        // must win there although it was added first.
        Add(new SpriteView { Sprite = Svg("near", "<rect width='100' height='100' fill='red'/>"), PixelsPerUnit = 25 },
            y: -1, parent: world);
        Add(new SpriteView { Sprite = Svg("far", "<rect width='100' height='100' fill='blue'/>"), PixelsPerUnit = 25 },
            y: 1, parent: world);
        var land = Add(new MeshView(), parent: world);
        land.Node.LocalPosition = new(0, 0, 0.01f);
        land.Mesh.AddPolygon([new(-9, -9), new(9, -9), new(9, 9), new(-9, 9)], Color.Green);
        AssertPixels(Seen(0, 0, Color.Red), Seen(0, 2, Color.Blue), Seen(5, 5, Color.Green), Seen(0, 10, Ground));

        land.Texture = Svg("halves", "<rect width='100' height='50' fill='white'/><rect y='50' width='100' height='50'/>");
        land.Mesh.Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        // Filling the array assigns nothing to the mesh; the line after hands the same array back
        // through Colors. Cyan then tints the texture: its white upper half shows cyan, its black
        // lower half stays black.
        Array.Fill(land.Mesh.Colors, Color.Cyan);
        land.Mesh.Colors = land.Mesh.Colors;
        AssertPixels(Seen(5, 0.4f, Color.Cyan), Seen(5, -0.4f, Color.Black));
    }

    [Fact]
    public void AButtonOnTheMapIsDrawnAndHitBelowTheScreensUI()
    {
        var canvas = Add(new Canvas { WorldSpace = true }, x: 3, y: 5, parent: world);
        canvas.Node.SetScale(0.01f);
        var button = Add(new Image { Color = Color.Red }, parent: canvas.Node);
        // The button's right edge lies between 0.9 and 1.1 map units from the canvas's centre,
        // which is 90 to 110 canvas units at a scale of 0.01.
        var (x, y, _) = Seen(3.9f, 5.9f, Color.Red);
        var beside = Seen(4.1f, 5.9f, Ground);
        AssertPixels((x, y, Color.Red), beside);
        Assert.Empty(HitsAt(beside.X, beside.Y));

        var panel = Add(new Image(), x, y);
        Assert.Equal([panel, button], HitsAt(x, y));
    }

    [Fact]
    public void ParticlesOutliveTheirEmitterByOneLifetime()
    {
        var sprite = Svg("spark", "<rect width='100' height='100' fill='red'/>");
        // Without speed the particles stay at the centre, the one pixel that is checked 0.3 and
        // 1.1 seconds after the stop.
        var sparks = Add(new ParticleSystem { Sprite = sprite, Speed = 0, EndColor = Color.White });
        Scene.Run(3);
        sparks.Stop();
        Scene.Run(0.3);
        AssertPixels((0, 0, Color.Red));
        Scene.Run(0.8);
        Assert.False(sparks.IsPlaying);
        AssertPixels((0, 0, Ground));
    }

    private (float X, float Y, Color Color) Seen(float x, float y, Color color)
    {
        var point = camera.WorldToScreen(Focus + new Vector3(x, y, 0)).XY() - Screen.Center;
        return (point.X, point.Y, color);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");
}
