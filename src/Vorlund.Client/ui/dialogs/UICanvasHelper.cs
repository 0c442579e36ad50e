namespace Vorlund.Client.UI;

/// <summary>How the UI canvas fits the screen, and the conversion of screen points into UI units from its centre.</summary>
public sealed class UICanvasHelper : Component
{
    private const float WideAspect = 1.5f;
    private const float NarrowAspect = 1.4f;

    public static UICanvasHelper? Instance { get => field.Live(); private set; }

    public static bool isSlab => AUIManager.isFitSlab;

    public Vector2 ReferenceResolution => Node.Size;

    /// <summary>UI units to a pixel. A tablet shows the whole canvas; a phone matches its width, its height or both.</summary>
    private float Scale
    {
        get
        {
            var scale = ReferenceResolution / Screen.Size;
            return isSlab ? Math.Max(scale.X, scale.Y) : float.Lerp(scale.X, scale.Y, MatchFor(Screen.Size.X / Screen.Size.Y));
        }
    }

    public void ScreenToUIPoint(ref Vector2 pPosition) => pPosition = (pPosition - Screen.Center) * Scale;

    public Vector2 WorldToScreenPoint(Vector3 pWorldPosition, Camera? pCamera = null)
    {
        var point = (pCamera ?? Camera.Main!).WorldToScreen(pWorldPosition).XY();
        ScreenToUIPoint(ref point);
        return point;
    }

    protected override void OnCreate() => Instance = this;

    private static float MatchFor(float aspect) => aspect switch { > WideAspect => 1, < NarrowAspect => 0, _ => 0.5f };
}
