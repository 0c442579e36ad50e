namespace Vorlund.Engine;

/// <summary>
/// Shows some layers from its node's place, looking along the node's z axis. Screen points run from the lower left in
/// design units, viewport points from 0 to 1; the z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera whose node is tagged "MainCamera".</summary>
    public static Camera? Main => Stage.Current.Cameras.Find(camera => camera.Node.Tag == MainTag);

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => Stage.Current.Cameras;

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Where rays start. Nothing is clipped by distance.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>A camera draws over those of lower depth.</summary>
    public float Depth { get; set; }

    /// <summary>The layers that it shows. A node on the default layer counts as on the layer of its parent.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Fills the screen before the camera draws; null keeps what lower cameras drew.</summary>
    public Color? Background { get; set; }

    /// <summary>Gives a screen point once divided by its W.</summary>
    internal Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var view =
                Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
            var lens = Matrix4x4.CreateScale(Magnification, Magnification, 1);
            if (!Orthographic)
                (lens.M34, lens.M44) = (1, 0);
            return view * lens * PlaneProjection.ScreenView;
        }
    }

    private static Vector3 ScreenSize => new(Screen.Width, Screen.Height, 1);

    /// <summary>Screen units to a world unit; under perspective, at a distance of 1.</summary>
    private float Magnification =>
        Screen.Height / 2f / (Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    public Vector3 WorldToScreen(Vector3 world)
    {
        var point = Vector4.Transform(world, WorldToScreenMatrix);
        return new Vector3(point.X / point.W, point.Y / point.W, point.Z);
    }

    public Vector3 ScreenToWorld(Vector3 screen) => Node.Position + Vector3.Transform(ScreenToView(screen), Node.Rotation);

    public Vector3 WorldToViewport(Vector3 world) => ScreenToViewport(WorldToScreen(world));

    public Vector3 ViewportToWorld(Vector3 viewport) => ScreenToWorld(ViewportToScreen(viewport));

    public static Vector3 ScreenToViewport(Vector3 screen) => screen / ScreenSize;

    public static Vector3 ViewportToScreen(Vector3 viewport) => viewport * ScreenSize;

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = Orthographic ? Vector3.UnitZ : Vector3.Normalize(ScreenToView(new Vector3(screen, 1)));
        return new Ray(ScreenToWorld(new Vector3(screen, NearClip)), Vector3.Transform(direction, Node.Rotation));
    }

    public Ray ViewportPointToRay(Vector2 viewport) => ScreenPointToRay(viewport * ScreenSize.AsVector2());

    /// <summary>The left, right, lower and upper planes of the view, facing inward.</summary>
    public Plane[] FrustumPlanes()
    {
        var columns = Matrix4x4.Transpose(WorldToScreenMatrix);
        Vector4[] sides = [columns.X, columns.W * Screen.Width - columns.X, columns.Y, columns.W * Screen.Height - columns.Y];
        return Array.ConvertAll(sides, side => Plane.Normalize(new Plane(side)));
    }

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);

    private Vector3 ScreenToView(Vector3 screen) =>
        new((screen - ScreenSize / 2).AsVector2() / Magnification * (Orthographic ? 1 : screen.Z), screen.Z);
}
