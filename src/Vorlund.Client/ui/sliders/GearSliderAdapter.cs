namespace Vorlund.Client.UI;

/// <summary>Gives a <see cref="GearSliderGroup"/> the count that each slider starts from.</summary>
public class GearSliderAdapter : Component
{
    public long[] initCountArray = [];

    /// <summary>For the adapter's own view; the group does not read it.</summary>
    public float sumPoolConstrain;

    public virtual void Initialize() { }
}
