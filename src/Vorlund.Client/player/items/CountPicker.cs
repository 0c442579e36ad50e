/*
 * Treats the slider as the one holder of the count: the buttons, the typed text and Reset write to
 * it, and Show copies its value to the field and to onChange. Reset sets the maximum.
 */
namespace Vorlund.Client.Player;

/// <summary>Keeps a slider, its step buttons and its number field at one count, from 1 to a maximum.</summary>
internal sealed class CountPicker
{
    private readonly Slider slider;
    private readonly TextField input;
    private readonly Action<int> onChange;

    public CountPicker(DataBindView view, Action<int> onChange)
    {
        (slider, input, this.onChange) = (view["select_slider"].Slider, view["training_num"].TextField, onChange);
        slider.MinValue = 1;
        slider.OnValueChanged.Add(_ => Show());
        input.OnEndEdit.Add(TakeTyped);
        view["btn_reduce_num"].OnClick(() => slider.Value--);
        view["btn_add_num"].OnClick(() => slider.Value++);
    }

    public void Reset(long maximum)
    {
        // A maximum of 0 or less still gives the range 1 to 1.
        slider.MaxValue = Math.Max(1, maximum);
        slider.Value = 1;
        Show();
    }

    public void PickAll() => slider.Value = slider.MaxValue;

    private void TakeTyped(string text)
    {
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var typed) && typed > 0)
            slider.Value = typed;
        // Puts the slider's count back over rejected text, such as letters or 0.
        Show();
    }

    private void Show()
    {
        var count = (int)slider.Value;
        input.Text = $"{count}";
        onChange(count);
    }
}
