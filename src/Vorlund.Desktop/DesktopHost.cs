using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>The system's clipboard and browser, and the request to end the program.</summary>
internal sealed class DesktopHost : IHost
{
    public bool QuitRequested { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public void Quit() => QuitRequested = true;
}
