namespace Vorlund.Client.UI;

/// <summary>A snapping gallery whose cells shrink and leave the line with their distance from the middle.</summary>
public class GalleryScrollRect : SnappingScrollRect
{
    /// <summary>The distance from the middle at which a cell has shrunk to nothing.</summary>
    private const float Reach = 1000;

    /// <summary>A cell's panel lies at the height aParam x t ^ bParam, where t is its distance as a share of the reach.</summary>
    public float aParam = 1000;
    public float bParam = 2;
    public Action<int>? onCurrentIndexChanged;

    /// <summary>
    /// Raised as the player starts to move the gallery himself, by a drag or the wheel, before it moves: a clip that sways the
    /// cells to show the way they go stops then, for it moves them by steps from wherever they are and would carry them off
    /// the cell that the gallery comes to rest on.
    /// </summary>
    public Action? onMovedByHand;

    private int currentIndex;

    /// <summary>The cell in the middle.</summary>
    public int CurrenIndex
    {
        get => currentIndex;
        set
        {
            if (value == currentIndex)
                return;
            ADebug.Log("onCurrentIndexChanged: " + value);
            onCurrentIndexChanged?.Invoke(value);
            currentIndex = value;
        }
    }

    public void SetCellsScaleAndOffset()
    {
        for (var index = 0; index < Content.ChildCount; index++)
        {
            var cell = Content.Children[index];
            var distance = MathF.Abs(Content.LocalPosition.X + cell.LocalPosition.X);
            if (distance < cellWidth / 2)
                CurrenIndex = index;
            if (distance < Reach && cell.Find("panel") is { } panel)
                Recede(panel, distance / Reach);
        }
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        onMovedByHand?.Invoke();
        base.OnBeginDrag(pointer);
    }

    protected override void ScrollByWheel(Vector2 notches)
    {
        onMovedByHand?.Invoke();
        base.ScrollByWheel(notches);
    }

    protected override void OnStart()
    {
        OnValueChanged.Add(_ => SetCellsScaleAndOffset());
        base.OnStart();
    }

    /// <summary>
    /// The gallery rests with a cell in the middle. Its cells lie in the middle of a content wider than they are, so that the
    /// outer ones too can reach the middle, and the content's edge tells nothing of where they stand.
    /// </summary>
    protected override float RestingOffset => Content.ChildCount > 0 ? -Content.Children[0].LocalPosition.X : 0;

    /// <summary>The outer cells rest in the middle, not at the content's ends.</summary>
    protected override float RestingLimit =>
        Content.ChildCount > 0 ? Math.Min(base.RestingLimit, MathF.Abs(Content.Children[0].LocalPosition.X)) : 0;

    protected override void TakeCellSize()
    {
        if (Content.GetComponent<ListViewGallery>() is { } gallery)
            (cellWidth, cellHeight) = (gallery.cellSize.X, gallery.cellSize.Y);
    }

    private void Recede(Node panel, float share)
    {
        panel.LocalScale = panel.LocalScale with { X = 1 - share, Y = 1 - share };
        panel.LocalPosition = panel.LocalPosition with { Y = aParam * MathF.Pow(share, bParam) };
    }
}
