/*
 * Works out a march's start and velocity once, in OnStart, and builds a flat textured quad from
 * start to target. The marker is a separate node under the UI root, so OnUpdate moves the world
 * position on and converts it to UI coordinates each time. Draw reads currenPosition and velocity,
 * so both must be set before it is called.
 */
namespace Vorlund.Client.World;

/// <summary>Draws a <see cref="Line"/>. Its marker flies on until the line is removed.</summary>
public sealed class LineVisualizer : Component
{
    private const string MarkerPath = "default/Game/Prefabs/WorldMap/UAV";
    private const float DefaultWidth = 2, BandTop = 0.7f, BandBottom = 0.6f;

    /// <summary>Added to the march's speed, at which the texture flows.</summary>
    public float speedFactor;

    /// <summary>The length over which the texture repeats.</summary>
    public float repeatFactor = 1;

    public float lineWidth;
    public Line? linkedLine;

    private Node? linkedPlane;
    private Vector2 currenPosition;
    private Vector2 velocity;

    protected override void OnStart()
    {
        if (linkedLine is not { } line)
            return;

        // Moves from a tile's corner to its centre: tile (3, 4) becomes (3.5, 4.5).
        var half = new Vector2(0.5f);
        currenPosition = MapTool.Tile2World(line.startTile + half);
        var direction = MapTool.Tile2World(line.endinTile + half) - currenPosition;
        // The lower bound of 1 keeps a march with no total time from dividing by zero. A way of
        // 100 over a time of 50 gives a speed of 2.
        velocity = direction / Math.Max(1, line.totalTime);
        Draw(Node.Children[0].Require<MeshView>(), direction);
        linkedPlane = AUIManager.InstantiatePrefabToUIRoot(MarkerPath);
        linkedPlane.Position = AGameTools.WorldToUI(new Vector3(currenPosition, 0));
    }

    protected override void OnUpdate()
    {
        currenPosition += velocity * Clock.DeltaTime;
        linkedPlane?.Position = AGameTools.WorldToUI(new Vector3(currenPosition, 0));
    }

    /// <summary>
    /// The marker is not a child of this node, so it would stay on the screen if it were not
    /// destroyed here.
    /// </summary>
    protected override void OnDestroy() => linkedPlane.Live()?.Destroy();

    private void Draw(MeshView view, Vector2 direction)
    {
        // Half the width goes to each side of the axis; an unset width of 0 falls back to 2, so
        // the edge is 1.
        var (length, edge) = (direction.Length(), (lineWidth == 0 ? DefaultWidth : lineWidth) / 2);
        var repeats = length / repeatFactor;
        view.Node.Position = new Vector3(currenPosition, 0);
        // The quad is laid out along its own x axis from 0 to length, and this turns it towards
        // the target.
        MapTool.SetDirection(view.Node, direction);
        // Dividing by repeatFactor turns world speed into texture repeats: speed 2 with factor 1
        // and repeat length 1.5 scrolls at -2.
        view.ScrollSpeed = new Vector2(-(velocity.Length() + speedFactor) / repeatFactor, 0);
        view.Mesh = new Mesh
        {
            Vertices = [new(0, edge, 0), new(0, -edge, 0), new(length, -edge, 0), new(length, edge, 0)],
            Uvs = [new(0, BandTop), new(0, BandBottom), new(repeats, BandBottom), new(repeats, BandTop)],
            Triangles = [0, 3, 2, 0, 2, 1],
        };
    }
}
