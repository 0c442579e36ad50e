/*
 * Draws a thin frame from four polygons between an outer and an inner square. SetScope only stores
 * the values and raises a flag; the next OnUpdate rebuilds the mesh and lowers it. The colour sits
 * on the MeshView over white polygons, so SetColor needs no rebuild.
 */
namespace Vorlund.Client.World;

/// <summary>The outline of the square of tiles within which something may be placed.</summary>
public sealed class ScopeLineComp : Component
{
    private const float LineTiles = 0.06f;

    public float lineDepth = 0.2f;
    public Vector2 mTCenter;

    /// <summary>The tiles on either side of the centre.</summary>
    public Vector2 mSize;

    /// <summary>
    /// Starts raised, so the first update draws even without SetScope. Changing the public fields
    /// directly does not raise it.
    /// </summary>
    private bool mNeedReCal = true;

    private MeshView LineComp => Node.GetOrAddComponent<MeshView>();

    public void SetScope(float centerX, float centerY, int size) =>
        (mTCenter, mSize, mNeedReCal) = (new Vector2(centerX, centerY), new Vector2(size), true);

    public void SetColor(Color color) => LineComp.Color = color;

    protected override void OnUpdate()
    {
        if (mNeedReCal)
            UpdateScope();
        mNeedReCal = false;
    }

    private void UpdateScope()
    {
        var (outer, inner) = (Corners(0), Corners(LineTiles));
        var mesh = new Mesh();
        // The remainder closes the ring: the last side runs from corner 3 back to corner 0.
        for (var (i, next) = (0, 1); i < outer.Length; (i, next) = (i + 1, (i + 2) % outer.Length))
            mesh.AddPolygon([outer[i], outer[next], inner[next], inner[i]], Color.White);
        LineComp.Mesh = mesh;
        Node.LocalPosition = new Vector3(0, 0, -lineDepth);
    }

    private Vector2[] Corners(float inset)
    {
        // The extra 1 takes in the whole of the last tile. Centre (10, 10) with size 2 runs from 8
        // to 13, five tiles a side; the inset of 0.06 makes that 8.06 to 12.94.
        var (low, high) = (mTCenter - mSize + new Vector2(inset), mTCenter + mSize + new Vector2(1 - inset));
        return Array.ConvertAll([low, new(high.X, low.Y), high, new Vector2(low.X, high.Y)], MapTool.Tile2World);
    }
}
