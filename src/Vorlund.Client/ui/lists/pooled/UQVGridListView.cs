/*
 * Divides the viewport by the pitch to get the cells per line, at least one so that the index can
 * be divided by it, and places each record from that.
 */
namespace Vorlund.Client.UI;

/// <summary>A pooled grid with as many cells to a line as fit, each with one gap.</summary>
public class UQVGridListView : UniformListView
{
    public int numPerRow => Math.Max(1, (int)Fitting.X);

    public int numPerColumn => Math.Max(1, (int)Fitting.Y);

    protected override int PerLine => layout == Layout.Vertical ? numPerRow : numPerColumn;

    private Vector2 Fitting => scrollRectSize / Pitch;

    public override Vector2 GetItemAnchorPos(int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        var fromCorner = Pitch * new Vector2(place).With(Axis, line) + (CellSize - content.Size) / 2;
        return fromCorner with { Y = -fromCorner.Y };
    }

    protected override void Init()
    {
        base.Init();
        if (Node.ActiveInHierarchy && (Fitting.X < 1 || Fitting.Y < 1))
            EngineLog.Error("ScrollRect size is too small to contain even one item");
    }
}
