/*
 * Writes a value and its range to a slider in UpdateData, narrowing doubles to floats; DeSerialize
 * alone copies the fields and leaves the slider as it was.
 */
namespace Vorlund.Client.UI;

public sealed class SliderCompMapper(Component? comp) : BaseMapper
{
    public double value;
    public double minValue;
    public double maxValue;

    private readonly Slider? slider = comp as Slider;

    public SliderCompMapper() : this(null) { }

    /// <summary>The value is set first, under the old range.</summary>
    public override void UpdateData()
    {
        slider?.Value = (float)value;
        slider?.MinValue = (float)minValue;
        slider?.MaxValue = (float)maxValue;
    }
}
