namespace Vorlund.Client.UI;

/// <summary>Repeats an action while its node is held, first one interval after the press.</summary>
public sealed class LongPressListener : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float ShortestInterval = 0.001f;

    private bool _isDown;
    private float _time;
    private int _totalcount;
    private float _delta;
    private Action<int>? _deltaAction;
    private Action<int>? _pointUpAction;

    /// <summary>
    /// <paramref name="onRepeat"/> is told the intervals since its last call, and <paramref name="onRelease"/> their total.
    /// </summary>
    public void RegistAction(float interval, Action<int>? onRepeat, Action<int>? onRelease = null) =>
        (_delta, _deltaAction, _pointUpAction) = (interval, onRepeat, onRelease);

    public bool IsRegisted() => _deltaAction != null && _delta > ShortestInterval;

    public void OnPointDown() => (_isDown, _time, _totalcount) = (IsRegisted(), 0, 0);

    public void OnPointUp()
    {
        if (!_isDown)
            return;
        _isDown = false;
        _pointUpAction?.Invoke(_totalcount);
    }

    public void OnPointerDown(PointerEvent pointer) => OnPointDown();

    public void OnPointerUp(PointerEvent pointer) => OnPointUp();

    protected override void OnDisable() => _isDown = false;

    protected override void OnUpdate()
    {
        if (!_isDown || !IsRegisted())
            return;
        _time += Clock.DeltaTime;
        var repeats = (int)(_time / _delta);
        if (repeats == 0)
            return;
        _totalcount += repeats;
        _time -= repeats * _delta;
        _deltaAction!(repeats);
    }
}
