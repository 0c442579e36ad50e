namespace Vorlund.Client.UI;

/// <summary>
/// Keeps a slider, a number field and two step buttons on one count, between a least count and a most. A typed number below
/// the least that may be typed is refused, and the field shows the count again.
/// </summary>
public sealed class CountPicker
{
    private readonly Slider slider;
    private readonly TextField field;
    private readonly Action<int> changed;
    private long maximum;

    public CountPicker(DataBind sliderElement, DataBind fieldElement, DataBind minus, DataBind plus, Action<int> changed)
    {
        (slider, field, this.changed) = (sliderElement.Slider, fieldElement.TextField, changed);
        slider.OnValueChanged.Add(value => Set((long)value));
        field.OnEndEdit.Add(text => Set(ReadTyped(text) ?? Count));
        minus.OnClick(() => Set(Count - 1));
        plus.OnClick(() => Set(Count + 1L));
    }

    public int Count { get; private set; }

    /// <summary>The least count, where the slider starts.</summary>
    public int Minimum { get; init; }

    /// <summary>A typed number below this is refused, and the field shows the count again.</summary>
    public long LeastTyped { get; init; } = 1;

    public void Reset(long most, int count)
    {
        maximum = most;
        slider.MinValue = Minimum;
        slider.SetWithoutNotify(Minimum);
        slider.MaxValue = most;
        Set(count);
    }

    public void PickAll() => Set(maximum);

    private void Set(long count)
    {
        Count = (int)Math.Min(Math.Max(count, Minimum), maximum);
        slider.SetWithoutNotify(Count);
        field.Text = Count.ToString(CultureInfo.InvariantCulture);
        changed(Count);
    }

    private long? ReadTyped(string text) =>
        long.TryParse(text.Length == 0 ? "0" : text, CultureInfo.InvariantCulture, out var typed) && typed >= LeastTyped
            ? typed
            : null;
}
