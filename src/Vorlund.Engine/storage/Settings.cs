using System.Globalization;

namespace Vorlund.Engine;

/// <summary>Small values that outlast the program. The file is plain text: secrets go to <see cref="ProtectedStore"/>.</summary>
public static class Settings
{
    private static SettingsFile Store => Scene.Current.Service<SettingsFile>();

    public static bool Has(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, string? value) => Store[key] = value ?? "";

    public static void Set(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Remove(string key) => Store[key] = null;

    /// <summary>Writes the changes now, and not at the frame's end.</summary>
    public static void Save() => Store.Save();

    private sealed class SettingsFile() : KeyValueFile("settings.json", ownerOnly: false);
}
