namespace Vorlund.Engine;

/// <summary>The kinds of device that the game tells apart.</summary>
public enum PlatformKind
{
    WindowsEditor,
    MacEditor,
    WindowsPlayer,
    MacPlayer,
    Android,
    IPhone,
}
