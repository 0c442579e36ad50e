namespace Vorlund.Client.UI;

// The flights that bring a building to the centre of the screen, or beside its dialog and back.
public partial class MyScrollRect
{
    /// <summary>The distance whose flight takes <see cref="timeFactor"/> seconds.</summary>
    private const float ReferenceDistance = 4000;

    /// <summary>A guide does not move the map for a target nearer than this.</summary>
    private const float GuideTolerance = 400;

    public float timeFactor = 1.5f;

    /// <summary>The seconds of the longest flight.</summary>
    public float durationFactor = 0.5f;
    public Ease moveType = Ease.InSine;

    /// <summary>Runs once, when the flight back from a dialog has ended.</summary>
    public Action? moveBackAction;

    /// <summary>The zoom of the last flight to a dialog, relative to the resting zoom.</summary>
    private float realScale;

    private static CityMapManager City => CityMapManager.instance!;

    /// <summary>Zooms in on a building so that it ends at a dialog's anchor, even beyond the map's edge.</summary>
    public void MoveToUI(Node who, Node to, Action? callback = null)
    {
        ResetZoom();
        realScale = City.scaleForMoveToUI / City.initScale;
        var target = to.Position.XY() + (Content.Position - who.Position).XY() * realScale;
        Content.TweenPosition(target.WithZ(), City.moveTime).WithEase(City.moveTransition);
        Content.TweenScale(City.scaleForMoveToUI, City.scaleTime).WithEase(City.scaleTransition).OnComplete(callback);
    }

    public void MoveBack()
    {
        var position = Content.Position.XY();
        var target = position - City.moveBackOffestFactory - position * (realScale - City.initScale);
        Content.TweenPosition(WithinMap(target.WithZ()), City.moveBackTime).WithEase(City.moveBackTransition);
        Content.TweenScale(City.initScale, City.scaleBackTime).WithEase(City.scaleBackTransition).OnComplete(() =>
        {
            var action = moveBackAction;
            moveBackAction = null;
            action?.Invoke();
        });
    }

    public void MoveOffest(Vector3 offset, Action? callback)
    {
        ResetZoom();
        FlyWithoutInput(WithinMap(Content.Position + offset), offset.Length(), callback);
    }

    /// <summary>Without <paramref name="posToCenter"/> it only resets the zoom, and calls back at once.</summary>
    public void MoveToCenter(Node from, Node center, Action? callback, bool posToCenter)
    {
        ResetZoom();
        if (!posToCenter)
        {
            callback?.Invoke();
            return;
        }

        ButtonBuilding.IngoreUpdatePosition();
        FlyWithoutInput(Centring(from, center), from.Position.XY().Length(), callback);
    }

    /// <summary>Like <see cref="MoveToCenter"/>, but it leaves the input to the guide and does not move for a near target.</summary>
    public void GuideMoveToCenter(Node from, Node center, Action? callback, bool posToCenter)
    {
        ResetZoom();
        var target = Centring(from, center);
        var distance = Vector3.Distance(Content.Position, target);
        if (posToCenter)
            ADebug.LogWarning("move distance :[{0}]", distance);
        if (posToCenter && distance > GuideTolerance)
            Fly(target, from.Position.XY().Length()).WithEase(Ease.OutSine).OnComplete(callback);
        else
            callback?.Invoke();
    }

    private void ResetZoom()
    {
        City.EndEntryZoom();
        Content.SetScale(City.initScale);
    }

    private Vector3 Centring(Node from, Node center) => WithinMap(Content.Position - (from.Position - center.Position).XY().WithZ());

    private Vector3 WithinMap(Vector3 position)
    {
        var limit = (City.initScale * Content.Size - ViewSize) / 2;
        return Vector2.Max(-limit, Vector2.Min(limit, position.XY())).WithZ(position.Z);
    }

    private Tween Fly(Vector3 target, float distance) =>
        Content.TweenPosition(target, Math.Min(durationFactor, distance * timeFactor / ReferenceDistance));

    private void FlyWithoutInput(Vector3 target, float distance, Action? callback)
    {
        AGameTools.SetPlayerInput(false);
        Fly(target, distance).WithEase(moveType).OnComplete(() =>
        {
            AGameTools.SetPlayerInput(true);
            callback?.Invoke();
        });
    }
}
