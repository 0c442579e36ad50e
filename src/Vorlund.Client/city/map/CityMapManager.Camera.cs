namespace Vorlund.Client.City;

// Entering and leaving the city, and the settings for zooming in on a building beside its dialog and out again.
public sealed partial class CityMapManager
{
    private const float EnterDelay = 0.1f;
    private const float InputDelay = 0.3f;

    public Node cityMapTransform = null!;
    public Vector3 initTransform = MyScrollRect.StartPosition;

    /// <summary>The zoom at which the map rests.</summary>
    public float initScale = 1;
    public float initScaleTime = 1;
    public Ease initScaleTransition = Ease.OutSine;
    public Ease initMoveTransition = Ease.OutSine;
    public Vector2 initPosition;
    public float initFromScale = 1;
    public float scaleForMoveToUI = 1.3f;
    public float scaleTime = 0.3f;
    public Ease scaleTransition = Ease.OutSine;
    public float moveTime = 0.3f;
    public Ease moveTransition = Ease.OutSine;
    public float scaleBackTime = 0.3f;
    public Ease scaleBackTransition = Ease.OutSine;
    public float moveBackTime = 0.3f;
    public Ease moveBackTransition = Ease.OutSine;
    public Vector2 moveBackOffestFactory;

    /// <summary>The map's present zoom; 1 without a map.</summary>
    public static float Zoom => myScrollRect.Live()?.Content.LocalScale.X ?? 1;

    /// <summary>The node at the middle of the screen.</summary>
    public static Node ScreenCenter => AUIManager.instance.uiCamera.Node;

    private Node Content => myScrollRect!.Content;

    /// <summary>The zoom with which the map comes in, while it runs.</summary>
    private Tween? entryZoom;

    public static void MoveBackFromDialog(Dialog dialog)
    {
        if (!ViewLevelUpLogic.isTurnToPreBuild)
            myScrollRect.Live()?.MoveBack();
    }

    public void EnterCity(Action? onEntered)
    {
        Node.SetActive(true);
        ResetCityMapToInit();
        Tweens.After(EnterDelay, () =>
        {
            UpdateDisplayArmy();
            MoveIntoCityMap(onEntered, freezeInput: true);
        }, this);
    }

    public void ExitCity() => Node.SetActive(false);

    /// <summary>
    /// Ends the zoom with which the map comes in at its last scale. A flight that sets the zoom first would otherwise go on
    /// changing under it: a lesson that flies to a building as the city comes in after a login pointed at the place its
    /// bubble had left as the zoom ran on.
    /// </summary>
    public void EndEntryZoom()
    {
        entryZoom?.Kill(complete: true);
        entryZoom = null;
    }

    public void ResetCityMapToInit()
    {
        Content.SetScale(1);
        Content.LocalPosition = Vector3.Zero;
    }

    public void MoveIntoCityMap(Action? onArrived, bool freezeInput)
    {
        myScrollRect!.StopMovement();
        Content.Position = initPosition.WithZ(Content.Position.Z);
        Content.SetScale(initFromScale);
        entryZoom = Content.TweenScale(initScale, initScaleTime).WithEase(initScaleTransition);
        if (freezeInput)
            AGameTools.SetPlayerInput(false);
        Content.TweenLocalPosition(MyScrollRect.StartPosition, 0).WithEase(initMoveTransition).OnComplete(() =>
        {
            onArrived?.Invoke();
            if (freezeInput)
                Tweens.After(InputDelay, () => AGameTools.SetPlayerInput(true));
        });
    }
}
