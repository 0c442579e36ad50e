namespace Vorlund.Client.City;

/// <summary>The city map's settings for zooming in on a building beside its dialog, and out again.</summary>
public partial class CityMapManager : Component
{
    public static CityMapManager instance = null!;

    /// <summary>The zoom at which the map rests.</summary>
    public float initScale = 1;
    public float scaleForMoveToUI = 1.3f;
    public float scaleTime = 0.35f;
    public Ease scaleTransition = Ease.OutSine;
    public float moveTime = 0.35f;
    public Ease moveTransition = Ease.OutSine;
    public float scaleBackTime = 0.3f;
    public Ease scaleBackTransition = Ease.OutSine;
    public float moveBackTime = 0.3f;
    public Ease moveBackTransition = Ease.OutSine;
    public Vector2 moveBackOffestFactory;
}
