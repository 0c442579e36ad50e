namespace Vorlund.Engine;

/// <summary>
/// Picks a number from a range. Its listeners hear of every change, also of one made by code or by a new range. Once pressed
/// it has the keyboard: the arrows step it, Page Up and Page Down move it by a tenth of its range, Home and End to its ends.
/// </summary>
public class Slider : TrackControl, ISelectHandler, IKeyboardHandler
{
    /// <summary>Of a range of fractions, one key's step is this share of it.</summary>
    private const float FractionStep = 0.01f, PageShare = 0.1f;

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

    /// <summary>Nothing changes to the eye: the slider only takes the keyboard.</summary>
    void ISelectHandler.OnSelect()
    {
    }

    void IKeyboardHandler.OnKeyboard()
    {
        if (!IsInteractable)
            return;
        foreach (var stroke in Input.Keystrokes)
        {
            if (Destination(stroke.Key) is not { } value)
                continue;
            Input.State.PressedKeys.Remove(stroke.Key);
            BeginKeyStep();
            Value = value;
            EndKeyStep();
        }
    }

    /// <summary>Told before and after a key moves the slider, as a press and a release around it.</summary>
    protected virtual void BeginKeyStep()
    {
    }

    protected virtual void EndKeyStep()
    {
    }

    private float? Destination(Key key)
    {
        var range = MaxValue - MinValue;
        var step = WholeNumbers ? 1 : range * FractionStep;
        var page = WholeNumbers ? MathF.Max(1, MathF.Round(range * PageShare)) : range * PageShare;
        return key switch
        {
            Key.Left or Key.Right or Key.Up or Key.Down => current + (Toward(key) * step),
            Key.PageUp => current + page,
            Key.PageDown => current - page,
            Key.Home => MinValue,
            Key.End => MaxValue,
            _ => null,
        };
    }

    /// <summary>An arrow along the track moves the handle its way on the screen; one across it, up or right, raises the value.</summary>
    private int Toward(Key arrow)
    {
        var (forward, back) = Axis == Axis.Horizontal ? (Key.Right, Key.Left) : (Key.Up, Key.Down);
        var rising = Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom ? -1 : 1;
        return arrow == forward ? rising : arrow == back ? -rising : arrow is Key.Right or Key.Up ? 1 : -1;
    }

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
