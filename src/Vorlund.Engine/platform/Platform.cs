using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>Facts about the machine, and the services of the host. The facts that tests vary can be set.</summary>
public static class Platform
{
    /// <summary>The desktop reports the Windows editor on every system: that branch of the game has mouse input.</summary>
    public static PlatformKind Kind
    {
        get => Current.Kind;
        set => Current.Kind = value;
    }

    public static bool IsEditor => Kind is PlatformKind.WindowsEditor or PlatformKind.MacEditor;

    public static bool IsAndroid => Kind == PlatformKind.Android;

    public static bool IsMobile => Kind is PlatformKind.Android or PlatformKind.IPhone;

    /// <summary>0 without a network, 1 on mobile data, 2 on a local network.</summary>
    public static int Reachability
    {
        get => Current.Reachability;
        set => Current.Reachability = value;
    }

    /// <summary>The English name of the system's language.</summary>
    public static string SystemLanguage
    {
        get => Current.SystemLanguage;
        set => Current.SystemLanguage = value;
    }

    /// <summary>
    /// How many textures the graphics layer lets one mesh blend, as a vertex shader's texture units; 0 when it cannot tell, and
    /// then asking throws.
    /// </summary>
    public static int VertexTextureUnits
    {
        get => Current.VertexTextureUnits > 0
            ? Current.VertexTextureUnits
            : throw new InvalidOperationException("The graphics layer gives no count of vertex texture units.");
        set => Current.VertexTextureUnits = value;
    }

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>A random id that stays with the data folder, and says nothing about the machine.</summary>
    public static string DeviceId
    {
        get
        {
            const string Key = "engine.deviceId";
            if (!Settings.Has(Key))
            {
                Settings.Set(Key, Guid.NewGuid().ToString("N"));
            }

            return Settings.GetString(Key);
        }
    }

    /// <summary>The folder for settings, logs, saves and downloads.</summary>
    public static string DataFolder => Scene.Current.DataFolder;

    /// <summary>The text on the system's clipboard; set where the system gives no access to one, it stays as it was.</summary>
    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.SetClipboard(value);
    }

    /// <summary>Puts text on the system's clipboard; false where the system gives no access to one.</summary>
    public static bool TrySetClipboard(string text) => Host.SetClipboard(text);

    private static Facts Current => Scene.Current.Service<Facts>();

    private static IHost Host => Scene.Current.Options.Host;

    /// <summary>
    /// Opens an http or https address in the system's browser, and refuses any other. False when it was refused or no browser
    /// started.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning("Only http and https addresses can be opened.");
            return false;
        }

        return Host.OpenInBrowser(uri);
    }

    public static void Quit() => Host.Quit();

    private sealed class Facts
    {
        public PlatformKind Kind { get; set; } = PlatformKind.WindowsEditor;
        public int Reachability { get; set; } = 2;
        public string SystemLanguage { get; set; } = "English";
        public int VertexTextureUnits { get; set; } = Mesh.Channels;
    }
}
