namespace Vorlund.Client.UI;

/// <summary>A scroll view on one axis that comes to rest on the border of a cell. Its content is centred on the viewport.</summary>
public abstract class SnappingScrollRect : ScrollView
{
    /// <summary>Content that moves no more than this in a frame counts as at rest.</summary>
    private const float RestingStep = 1;

    public float cellHeight;
    public float spaceY;
    public float cellWidth;
    public float spaceX;
    public float tickTime = 0.1f;
    public Ease tickEase = Ease.OutBack;

    /// <summary>The part of a cell that a drag must pass to go on to the next one.</summary>
    public float offsetRatio = 0.4f;

    /// <summary>When false, this is a plain scroll view.</summary>
    public bool isTickScrollRect = true;

    private float dragStart;

    protected Axis ScrollAxis => Vertical ? Axis.Vertical : Axis.Horizontal;

    protected virtual bool Snaps => isTickScrollRect && (Vertical || Horizontal);

    private float Offset => Content.LocalPosition.XY().Along(ScrollAxis);

    private float Limit => Math.Max(0, (Content.Size - Viewport.Size).Along(ScrollAxis) / 2);

    private (float Cell, float Space) Pitch => Vertical ? (cellHeight, spaceY) : (cellWidth, spaceX);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        dragStart = Offset;
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (Snaps)
            StartRoutine(SnapAtRest(movedBack: Offset < dragStart));
    }

    protected override void OnStart()
    {
        if (!isTickScrollRect)
            return;
        ADebug.Assert(!(Vertical && Horizontal), "Not support vertical and horizontal");
        TakeCellSize();
    }

    /// <summary>Reads the size and spacing of the cells from the list on the content.</summary>
    protected abstract void TakeCellSize();

    protected override void ScrollByWheel(Vector2 notches)
    {
        var (cell, space) = Pitch;
        if (!Snaps || cell <= 0)
            base.ScrollByWheel(notches);
        else if (!Tweens.IsTweening(Content))
            GlideTo(BorderFor(Offset + Math.Sign(notches.Along(ScrollAxis)) * (cell + space), movedBack: false));
    }

    private IEnumerator SnapAtRest(bool movedBack)
    {
        for (var previous = float.PositiveInfinity; MathF.Abs(Offset - previous) > RestingStep;)
        {
            previous = Offset;
            yield return null;
        }
        GlideTo(BorderFor(Offset, movedBack));
    }

    /// <summary>
    /// An offset at which the content rests on a cell: by default where its first border meets the viewport's, as in a list
    /// that starts at the content's edge.
    /// </summary>
    protected virtual float RestingOffset => -Limit;

    /// <summary>How far from the middle the content may come to rest: by default as far as it scrolls.</summary>
    protected virtual float RestingLimit => Limit;

    private float BorderFor(float offset, bool movedBack)
    {
        var (cell, space) = Pitch;
        if (cell + space <= 0)
            return offset;

        var pitch = cell + space;
        var past = ((offset - RestingOffset) % pitch + pitch) % pitch;
        var turningPoint = cell * offsetRatio;
        if (movedBack)
            return cell - past < turningPoint ? offset + cell - past : offset - space - past;
        return past < turningPoint ? offset - past : offset + space + cell - past;
    }

    /// <summary>
    /// Glides to a border. An ease that overshoots the last cell is pulled back by the view's spring meanwhile, so the speed
    /// that the spring gave is dropped as the glide ends, or it would carry the content away from the border.
    /// </summary>
    private void GlideTo(float offset)
    {
        var target = Math.Clamp(offset, -RestingLimit, RestingLimit);
        (Vertical ? Content.TweenLocalY(target, tickTime) : Content.TweenLocalX(target, tickTime)).WithEase(tickEase)
            .OnComplete(StopMovement);
        StopMovement();
    }
}
