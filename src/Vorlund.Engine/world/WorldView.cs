namespace Vorlund.Engine;

/// <summary>
/// Something drawn at its node's place, whatever the node's rectangle. Within one sorting order a perspective camera
/// draws from far to near (falling z, then falling y), an orthographic one in tree order.
/// </summary>
public abstract class WorldView : Visual
{
    /// <summary>Null takes the order of the canvas above it, or 0.</summary>
    public int? SortingOrder
    {
        get;
        set
        {
            if (value != field)
                NoteLookChanged();
            SetShown(ref field, value);
        }
    }
}
