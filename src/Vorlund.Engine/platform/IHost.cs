namespace Vorlund.Engine;

/// <summary>What a scene asks of the program that runs it.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>Shows an http or https address in the system's browser; false where no browser could be started.</summary>
    bool OpenInBrowser(Uri address);

    void Quit();
}
