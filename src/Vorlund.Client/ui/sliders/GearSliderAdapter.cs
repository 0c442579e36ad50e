namespace Vorlund.Client.UI;

/// <summary>Gives a <see cref="GearSliderGroup"/> the count that each slider starts from.</summary>
public class GearSliderAdapter : Component
{
    public long[] initCountArray = [];

    public virtual void Initialize() { }
}
