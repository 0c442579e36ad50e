namespace Vorlund.Engine;

/// <summary>The host of a run without a window. It only remembers what was asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    public bool QuitRequested { get; private set; }

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void Quit() => QuitRequested = true;
}
