namespace Vorlund.Client.Mechs;

/// <summary>The amount that a slider, its steps and its field choose, as the material and exchange dialogs share it.</summary>
internal static class AmountChoice
{
    /// <summary>
    /// Takes what is typed into the field: a whole number above 0, capped at the maximum, moves the slider there; any other text
    /// puts the last amount back.
    /// </summary>
    public static void TakeTyped(TextField field, Slider? slider, Func<long> max, Func<long> current, Action<long> take)
    {
        field.OnEndEdit.Set(text =>
        {
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var typed) && typed > 0)
            {
                take(Math.Min(typed, max()));
                field.Text = $"{current()}";
                slider?.Value = current();
            }
            else
            {
                field.Text = $"{current()}";
            }
        });
    }

    /// <summary>
    /// Binds the amount's field: each amount that the slider moves to is shown through <paramref name="show"/>, the slider
    /// starts at <paramref name="start"/>, which is shown too, and what is typed is taken as <see cref="TakeTyped"/> takes it.
    /// </summary>
    public static void BindField(
        TextField field, Slider? slider, long start, Action<long> show, Func<long> max, Func<long> current, Action<long> take)
    {
        if (slider is not null)
        {
            slider.OnValueChanged.Set(value => show((long)value));
            slider.SetWithoutNotify(start);
        }

        show(start);
        TakeTyped(field, slider, max, current, take);
    }

    /// <summary>Binds the slider from 1 to the maximum and its two steps; returns whether the key was one of them.</summary>
    public static bool BindSlider(DataBind element, Slider? slider, long max)
    {
        switch (element.key)
        {
            case "select_slider":
                (element.Slider.MinValue, element.Slider.MaxValue) = (1, max);
                element.Slider.SetWithoutNotify(1);
                return true;
            case "btn_add_num":
                element.OnClick(() => Step(slider, 1));
                return true;
            case "btn_reduce_num":
                element.OnClick(() => Step(slider, -1));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves the slider by one step, within its range.</summary>
    public static void Step(Slider? slider, int by)
    {
        if (slider is not null)
            slider.Value = Math.Clamp(slider.Value + by, slider.MinValue, slider.MaxValue);
    }
}
