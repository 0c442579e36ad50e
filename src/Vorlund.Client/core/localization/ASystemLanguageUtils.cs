namespace Vorlund.Client.Core;

/// <summary>Finds the language that the player's system is set to.</summary>
public static class ASystemLanguageUtils
{
    public static ASystemLanguage GetSystemLanguage()
    {
        EngineLog.Info("ASystemLanguage -> " + Platform.SystemLanguage);
        return Enum.TryParse(Platform.SystemLanguage, out ASystemLanguage language) ? language : ASystemLanguage.Unknown;
    }
}
