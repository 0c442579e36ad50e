namespace Vorlund.Engine;

/// <summary>What a scene asks of the program that runs it.</summary>
public interface IHost
{
    string Clipboard { get; }

    /// <summary>Puts text on the system's clipboard; false where the system gives no access to one.</summary>
    bool SetClipboard(string text);

    /// <summary>Shows an http or https address in the system's browser; false where no browser could be started.</summary>
    bool OpenInBrowser(Uri address);

    void Quit();
}
