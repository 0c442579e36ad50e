/*
 * Persian is decided by the plugin's device code before the platform's language name is tried; a
 * name that does not parse as an ASystemLanguage gives Unknown.
 */
namespace Vorlund.Client.Core;

/// <summary>Finds the language that the player's system is set to.</summary>
public static class ASystemLanguageUtils
{
    private const string PersianCode = "fa";

    public static ASystemLanguage GetSystemLanguage()
    {
        string deviceCode = PluginKits.GetLanguage();
        EngineLog.Info("ASystemLanguage -> " + deviceCode);
        if (deviceCode == PersianCode)
            return ASystemLanguage.Persian;

        return Enum.TryParse(Platform.SystemLanguage, out ASystemLanguage language) ? language : ASystemLanguage.Unknown;
    }
}
