namespace Vorlund.Engine;

/// <summary>Picks a number from a range. Its listeners hear of every change, also of one made by code or by a new range.</summary>
public class Slider : TrackControl
{
    private float current;

    public float MinValue { get; set => ChangeRange(ref field, value); }

    public float MaxValue { get; set => ChangeRange(ref field, value); } = 1;

    public bool WholeNumbers { get; set => ChangeRange(ref field, value); }

    public float Value { get => current; set => Set(value, notify: true); }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (current - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, Math.Clamp(value, 0, 1));
    }

    /// <summary>Covers its parent up to the value: by its fill amount when it is a filled image, else by its anchors.</summary>
    public Node? Fill { get; set; }

    private protected override Node Track => Handle?.Parent ?? Fill?.Parent ?? Node;

    public void SetWithoutNotify(float value) => Set(value, notify: false);

    private protected override void MoveTo(float share) => NormalizedValue = share;

    private protected override void ShowValue()
    {
        var share = NormalizedValue;
        if (Fill?.GetComponent<Image>() is { Type: ImageType.Filled } image)
            image.FillAmount = share;
        else
            Span(Fill, 0, share);
        Span(Handle, share, share);
    }

    private void ChangeRange<T>(ref T setting, T value)
    {
        setting = value;
        Set(current, notify: true);
    }

    private void Set(float wanted, bool notify)
    {
        var value = float.IsNaN(wanted) ? MinValue : Math.Max(MinValue, Math.Min(MaxValue, wanted));
        if (WholeNumbers)
            value = MathF.Round(value);
        var changed = value != current;
        current = value;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }
}
