namespace Vorlund.Client.World;

// The zoom is the camera's height, as a multiple of its usual one.
public sealed partial class CameraGestureEvent
{
    /// <summary>The least and greatest zoom after a pinch.</summary>
    public Vector2 scaleRangeCamera;

    /// <summary>The same during a pinch.</summary>
    public Vector2 scaleRangeFinger;

    public float cameraInitZ;

    /// <summary>The height from which the opening zoom comes down.</summary>
    public float cameraInitAnimationZ;

    public float aniTime = 3;
    public float fixCameraScaleTime;

    /// <summary>The greater, the less a pinch zooms.</summary>
    public float scaleFactor = 1;

    public Ease scaleEase = Ease.OutQuad;

    private float scaleDx;
    private float startGap;

    public float curScale { get; private set; } = 1;

    public override bool GestureOnPinch(PinchGesture gesture)
    {
        if (gesture.Raycast.Hit3D is not { } hit)
            return false;
        if (!IsOnMap(hit) || (isBusy && Tweens.IsTweening(Node)))
            return true;

        if (gesture.Phase == GesturePhase.Started)
            StopMovement();
        else if (gesture.Phase == GesturePhase.Ended)
            fixScaleInWorld();
        else if (startGap > 0)
            Pinch((startGap - gesture.Gap) / startGap / scaleFactor);
        startGap = gesture.Phase == GesturePhase.Ended ? 0 : gesture.Gap;
        return true;
    }

    /// <summary>Zooms about the middle of the screen.</summary>
    public void SetScale(float scale, Ease ease, float duration)
    {
        if (scale == curScale)
            return;

        curScale = scale;
        if (duration > 0)
            Tweens.To(() => Node.LocalPosition.Z, SetHeight, cameraInitZ * scale, duration, Node).WithEase(ease);
        else
            SetHeight(cameraInitZ * scale);
    }

    public void setScaleDx(float change, Ease ease, float duration) => SetScale(curScale + change, ease, duration);

    /// <summary>Springs back from beyond the zoom's range.</summary>
    public void fixScaleInWorld()
    {
        scaleDx = 0;
        SetScale(Math.Clamp(curScale, scaleRangeCamera.X, scaleRangeCamera.Y), scaleEase, fixCameraScaleTime);
    }

    /// <summary>The opening zoom, at whose end the labels appear.</summary>
    public void ScaleAnimation(Action? onComplete = null)
    {
        (isBusy, curScale) = (true, 1);
        Tweens.To(() => Node.LocalPosition.Z, z => Node.LocalPosition = Node.LocalPosition.SetZ(z), cameraInitZ, aniTime, Node)
            .WithEase(scaleEase)
            .OnUpdate(() => MarkViewChanged())
            .OnComplete(() =>
            {
                AWorldMapLogic.Instance.SetAllUIVisible(true);
                ReportMove();
                isBusy = false;
                onComplete?.Invoke();
            });
    }

    private void Pinch(float change)
    {
        isInDrag = false;
        scaleDx = change < -scaleRangeCamera.X || change > scaleRangeCamera.Y ? 0 : change;
    }

    private void UpdateFingerScale()
    {
        if (scaleDx == 0)
            return;

        SetScale(Math.Clamp(curScale + scaleDx, scaleRangeFinger.X, scaleRangeFinger.Y), scaleEase, 0);
        outBounds = ATiledMap.Instance.CheckOutBounds(1, 1);
        scaleDx = 0;
    }

    private void SetHeight(float z)
    {
        Node.LocalPosition += (z - Node.LocalPosition.Z) * new Vector3(0, Slope, 1);
        MarkViewChanged(redrawAtOnce: true);
    }
}
