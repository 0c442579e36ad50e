using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>
/// The settings dialog, and the switches that it and other buttons flip. A switch lives on the device; the server keeps a
/// copy, which is sent whenever a switch changes while the dialog is open.
/// </summary>
public sealed class ViewGameSettingLogic : UIViewDataBind
{
    public const string SoundKey = "SOUND_OFFON", MusicKey = "MUSIC_OFFON", PushKey = "PUSH_OFFON", BuildNameKey = "HUD_BUILD_NAME";
    private const int On = 1, Off = 0;

    public static ViewGameSettingLogic? instance;

    /// <summary>The language picked in the language list.</summary>
    public static ASystemLanguage clickLanguage = ASystemLanguage.English;

    public ListView project_list = null!;

    public static Action? gameSettingResponseAction => gameSetting.gameSettingResponseAction;

    public static void SendGameSettingToServer(Action? responseAction = null) => gameSetting.SendGameSettingToServer(responseAction);

    public static void ChangeSoundEffectState()
    {
        ASoundManager.isAudioEffectOn = !ASoundManager.isAudioEffectOn;
        var state = ASoundManager.isAudioEffectOn ? On : Off;
        gameSetting.soundeffect = state;
        Store(SoundKey, state);
    }

    public static void ChangebgmState()
    {
        var state = Flipped(MusicKey);
        if (ViewHUDLogic.Instance is { } hud)
        {
            foreach (var music in new[] { hud.audioCity, hud.audioWorld })
                music.Live()?.Enabled = state == On;
        }

        gameSetting.music = state;
        Store(MusicKey, state);
    }

    public static void ChangeTurnOffPushState()
    {
        var state = Flipped(PushKey);
        gameSetting.turnOffPush = state;
        Store(PushKey, state);
    }

    public static void ChangeBuildingNameState()
    {
        var state = Flipped(BuildNameKey);
        gameSetting.displayBuildName = state;
        Store(BuildNameKey, state);
        ButtonBuilding.SetAllBuildingName(state == On);
    }

    protected override void StartBegin()
    {
        instance = this;
        project_list.Show<ViewGameSettingListAdapter>();
    }

    private static int Flipped(string key) => Settings.GetInt(key, On) != On ? On : Off;

    /// <summary>Keeps the switch, and tells the server only while the dialog is open.</summary>
    private static void Store(string key, int state)
    {
        Settings.Set(key, state);
        Settings.Save();
        if (instance.Live() is not { } dialog)
            return;
        dialog.project_list.Invalid();
        SendGameSettingToServer();
    }
}
