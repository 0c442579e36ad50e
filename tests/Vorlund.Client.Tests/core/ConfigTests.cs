/*
 * Checks how settings, the log file and the language chain follow from files written into
 * DataFolder. No test calls a load method: the files and the stored language are put in place
 * first, and the first use of AppConfig, ADebug or ALocalizeManager works from them.
 */
namespace Vorlund.Client.Tests;

public sealed class ConfigTests : GameTest
{
    [Fact]
    public void TheServerFileOverridesTheDebugFileThatChoseIt()
    {
        WriteDataFile("debug.txt", "UseChina = TRUE\nsocketPort=1\nForceName=dev");
        // UseChina in debug.txt selects this file, whose values win. Names match without regard to
        // case, spaces are trimmed, and a value runs from the first "=", giving "a=b". The
        // commented line and the empty ForceName leave "dev" in force, and "1" does not count as
        // true.
        WriteDataFile(
            "Update/config/server_cn.txt", "\t//ForceName=x\r\nsocketPort= 8080 \r\nhttpServer=a=b\nForceName=\n=x\nWriteLog=1");

        Assert.Equal(8080, AppConfig.GetIntValue(AppConfig.Key.SocketPort));
        Assert.Equal("a=b", AppConfig.GetValue(AppConfig.Key.HttpServer));
        Assert.Equal("dev", AppConfig.GetValue(AppConfig.Key.ForceName));
        Assert.False(AppConfig.GetBoolValue(AppConfig.Key.WriteLog));
    }

    [Fact]
    public void WithWriteLogEveryEntryReachesOneFile()
    {
        WriteDataFile("debug.txt", "WriteLog=true");

        // Without arguments the text is not treated as a format, so "{0}" stays.
        ADebug.Log("kept {0}");
        ADebug.LogWarning("filled {0}", 12);
        Advance(0.1);

        string log = File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder, "Log_*.txt")));
        Assert.Matches(@"\[Log\]\d\d-\d\d-\d\d  kept \{0\} -- .*\r\n\[Warning\]\S+  filled 12 -- ", log);
    }

    [Fact]
    public void PathsFollowTheFallbackChainOfTheStoredLanguage()
    {
        // The mapping runs in a circle, fa to ar to fa; the chain must stop before it repeats a
        // language.
        WriteDataFile("Update/default/config/VorlundConfig.json", """
            {
              "SettingLanguage": ["English", "Persian"], "DefaultLanguage": "English",
              "LanguageNick": {"English": "en", "Persian": "fa", "Unknown": "xx"}, "ResMapping": {"fa": "ar", "ar": "fa"}
            }
            """);
        WriteDataFile("Update/ar/motd.txt", "salaam");
        Settings.Set(ALocalizeManager.LanguageKey, (int)ASystemLanguage.Persian);
        var languages = ALocalizeManager.Instance;

        Assert.True(languages.IsRtl);
        Assert.Equal(["fa/x", "ar/x", "default/x"], languages.GetLocalizePath("default\\x"));
        // There is no fa file, so the text comes from ar, the next in the chain.
        Assert.Equal("salaam", TextReadUtils.LoadText("default/motd", ".txt"));

        languages.SetLanguageNick("en");
        Assert.Equal(["en/x", "default/x"], languages.GetLocalizePath("default/x"));
        // A path that already names ar is not fanned out, even with en as the language.
        Assert.Equal(["ar/x"], languages.GetLocalizePath("ar/x"));
    }

    [Fact]
    public void ALanguageThatIsNotOfferedGivesWayToTheDefault()
    {
        Settings.Set(ALocalizeManager.LanguageKey, (int)ASystemLanguage.Faroese);

        Assert.Equal(ASystemLanguage.English, ALocalizeManager.Instance.CurrentLanguage);
        // The replacement is also written back over the stored choice.
        Assert.Equal((int)ASystemLanguage.English, Settings.GetInt(ALocalizeManager.LanguageKey));
    }
}
