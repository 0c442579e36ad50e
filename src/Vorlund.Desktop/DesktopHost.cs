using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>The system's clipboard and browser, and the request to end the program.</summary>
internal sealed class DesktopHost : IHost, IDisposable
{
    private readonly PosixSignalRegistration[] signals;
    private volatile bool quitRequested;

    public DesktopHost() => signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];

    public bool QuitRequested => quitRequested;

    public string Clipboard => SDL_GetClipboardText() ?? "";

    public bool SetClipboard(string text)
    {
        if (SDL_SetClipboardText(text))
            return true;
        EngineLog.Warning($"The clipboard could not be written: {SDL_GetError()}");
        return false;
    }

    public bool OpenInBrowser(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        EngineLog.Warning($"The browser could not be opened: {SDL_GetError()}");
        return false;
    }

    public void Quit() => quitRequested = true;

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    /// <summary>The first signal ends the game in good order, and a second one at once.</summary>
    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !quitRequested;
        Quit();
    });
}
