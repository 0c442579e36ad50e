namespace Vorlund.Client.Boot;

/// <summary>The progress display that the loading screen and the login view share.</summary>
internal static class LoadingBar
{
    public static void Show(float fraction, Image fill, Slider? slider, Label percent)
    {
        fill.FillAmount = fraction;
        slider.Live()?.Value = fraction;
        percent.Text = AGameTools.IntToPercentString((int)(fill.FillAmount * 100));
    }

    /// <summary>Switches a progress group, on the platforms that hide it while the login is blocked.</summary>
    public static void Switch(Node group, bool on)
    {
        if (Platform.IsEditor || Platform.Kind == PlatformKind.IPhone)
        {
            group.SetActive(on);
        }
    }
}
