namespace Vorlund.Client.World;

/// <summary>Draws the way of a march as a band of running arrows, fainter where the army has passed, and moves the march on.</summary>
public sealed class WorldPathLogic : Component
{
    private const float ScrollSpeed = -3;
    private const float BandHeight = 0.1f;

    private static readonly Color Passed = Color.White.WithAlpha(0.35f);

    /// <summary>Set before the component starts.</summary>
    public IMarchLine? lInfo;

    /// <summary>The world length of one repetition of the texture.</summary>
    public float repeatFactor = 1;

    /// <summary>Half the band's width.</summary>
    public float linewidth;

    public float lineDepth;

    private readonly Vector3[] vertices = new Vector3[8];
    private readonly Vector2[] uvs = new Vector2[8];
    private Mesh? meshA;
    private int band;

    /// <summary>How far the new mesh is drawn as passed; it is set again only when that moves.</summary>
    private float? shownPassed;

    public float totalDis { get; private set; }

    public void InitPath(IMarchLine line)
    {
        var (start, end) = (MapTool.Tile2World(line.StartTile), MapTool.Tile2World(line.EndTile));
        (totalDis, band) = (Vector2.Distance(start, end), line.Band);
        var view = Node.Find("MeshA")!.GetComponent<MeshView>()!;
        view.ScrollSpeed = new Vector2(ScrollSpeed, 0);
        view.Mesh = meshA = new Mesh
        {
            Triangles = [0, 3, 2, 0, 2, 1, 4, 7, 6, 4, 6, 5],
            Colors = [.. Enumerable.Repeat(Passed, 4), .. Enumerable.Repeat(Color.White, 4)],
        };
        shownPassed = null;
        SetProgress(0);
        if (totalDis == 0)
            return;

        Node.SetParent(AWorldMapLogic.Instance.pathRoot);
        Node.Drifts = true;
        (Node.LocalPosition, Node.LocalScale) = (Vector3.Zero, Vector3.One);
        view.Node.LocalPosition = new Vector3(start, lineDepth);
        MapTool.SetDirection(view.Node, end - start);
        line.OnPathDrawn(this);
        line.Army.Live()?.GetComponentInChildren<WorldUIButton>()?.linkSceneObj = Node;
    }

    /// <param name="progress">The share of the way that lies behind the army.</param>
    public void SetProgress(float progress)
    {
        if (meshA is null)
            return;

        float passed = totalDis * Math.Clamp(progress, 0, 1);
        if (passed == shownPassed)
            return;
        shownPassed = passed;
        SetQuad(0, 0, passed);
        SetQuad(4, passed, totalDis);
        meshA.Vertices = vertices;
        meshA.Uvs = uvs;
    }

    protected override void OnStart()
    {
        if (lInfo is not null)
            InitPath(lInfo);
    }

    protected override void OnUpdate() => lInfo?.Advance(Clock.DeltaTime);

    private void SetQuad(int first, float from, float to)
    {
        float top = 1 - (2 * band + 1) * BandHeight;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner < 2 ? from : to;
            bool isUpper = corner is 0 or 3;
            vertices[first + corner] = new Vector3(x, isUpper ? linewidth : -linewidth, 0);
            uvs[first + corner] = new Vector2(x / repeatFactor, isUpper ? top : top - BandHeight);
        }
    }
}
