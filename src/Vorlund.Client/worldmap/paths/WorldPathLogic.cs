namespace Vorlund.Client.World;

/// <summary>Draws the way of a march as a band of running arrows, fainter where the army has passed, and moves the march on.</summary>
public sealed class WorldPathLogic : Component
{
    private const float ScrollSpeed = -3;
    private const float BandHeight = 0.1f;

    /// <summary>
    /// In screen units, at most half a pixel of any window: the end of the passed part may lag the army by less, so that a
    /// slow march sets its mesh a few times a second and not in every frame.
    /// </summary>
    private const float LeastShownMove = 0.5f;

    private static readonly Color Passed = Color.White.WithAlpha(0.35f);

    /// <summary>Set before the component starts, or by <see cref="Draw"/>.</summary>
    public IMarchLine? lInfo;

    /// <summary>The world length of one repetition of the texture.</summary>
    public float repeatFactor = 1;

    /// <summary>Half the band's width.</summary>
    public float linewidth;

    public float lineDepth;

    private readonly Vector3[] vertices = new Vector3[8];
    private readonly Vector2[] uvs = new Vector2[8];
    private Mesh? meshA;
    private Node? meshNode;
    private int band;

    /// <summary>How far the mesh is drawn as passed; it is set again only when that has moved far enough.</summary>
    private float? shownPassed;

    private bool started;

    public float totalDis { get; private set; }

    public void InitPath(IMarchLine line)
    {
        var (start, end) = (MapTool.Tile2World(line.StartTile), MapTool.Tile2World(line.EndTile));
        (totalDis, band) = (Vector2.Distance(start, end), line.Band);
        var view = Node.Find("MeshA")!.GetComponent<MeshView>()!;
        meshNode = view.Node;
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
        if (shownPassed is { } shown && (passed == shown || IsHardlyApart(shown, passed)))
            return;
        shownPassed = passed;
        SetQuad(0, 0, passed);
        SetQuad(4, passed, totalDis);
        meshA.Vertices = vertices;
        meshA.Uvs = uvs;
    }

    /// <summary>Draws the way of that line: as the component starts, or at once on a path that drew another line before.</summary>
    public void Draw(IMarchLine line)
    {
        lInfo = line;
        if (started)
            InitPath(line);
    }

    protected override void OnStart()
    {
        started = true;
        if (lInfo is not null)
            InitPath(lInfo);
    }

    protected override void OnUpdate() => lInfo?.Advance(Clock.DeltaTime);

    /// <summary>Whether two points of the way lie less than <see cref="LeastShownMove"/> apart on the screen.</summary>
    private bool IsHardlyApart(float from, float to)
    {
        if (CameraGestureEvent.Instance.Live()?.Camera is not { } camera || meshNode is null)
            return false;
        var place = meshNode.LocalToWorld;
        var (a, b) = (camera.WorldToScreen(Vector3.Transform(new Vector3(from, 0, 0), place)),
            camera.WorldToScreen(Vector3.Transform(new Vector3(to, 0, 0), place)));
        return Vector2.DistanceSquared(a.AsVector2(), b.AsVector2()) < LeastShownMove * LeastShownMove;
    }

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
