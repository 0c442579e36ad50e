namespace Vorlund.Engine;

/// <summary>The host of a run without a window. It only remembers what was asked of it.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; private set; } = "";

    /// <summary>False plays a machine that gives no access to a clipboard.</summary>
    public bool HasClipboard { get; set; } = true;

    public bool SetClipboard(string text)
    {
        if (HasClipboard)
            Clipboard = text;
        return HasClipboard;
    }

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>False plays a machine on which no browser starts.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public bool OpenInBrowser(Uri address)
    {
        if (HasBrowser)
            OpenedAddresses.Add(address);
        return HasBrowser;
    }

    public void Quit() => QuitRequested = true;
}
