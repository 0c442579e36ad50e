namespace Vorlund.Client.Player;

/// <summary>The game settings as the server keeps them. Each switch is 1 for on and 0 for off.</summary>
public partial class GameSetting
{
    public int soundeffect = 1;
    public int music = 1;

    /// <summary>The name of the interface language, such as "English".</summary>
    public string? language;
    public int displayBuildName = 1;
    public int turnOffPush = 1;
    public string? contactMail;
    public readonly List<string> notificationSwitches = [];

    /// <summary>What is to follow once the server has taken the settings.</summary>
    public Action? gameSettingResponseAction;

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_SEND_GAMESETTING)]
    public static void OnGetGameSettingReceived(NetStream stream) =>
        ANetModulesDataAtlas.gameSetting.gameSettingResponseAction?.Invoke();

    /// <summary>Reads the record whole before it takes it in, so that one that breaks off leaves the settings as they were.</summary>
    public void ReadFormNet(NetStream stream)
    {
        var (sound, tunes, savedLanguage, names, notifications) =
            (stream.ReadInt32(), stream.ReadInt32(), stream.ReadString16(), stream.ReadInt32(), stream.ReadInt32());
        var switches = stream.ReadAll(entry => entry.ReadString16());

        (soundeffect, music, language, displayBuildName, turnOffPush) = (sound, tunes, savedLanguage, names, notifications);
        contactMail = AppConfig.GetValue(AppConfig.Key.ContactMail);
        notificationSwitches.Clear();
        notificationSwitches.AddRange(switches);
        ADebug.LogRoutineError("setting size : " + switches.Count);

        // What this device shows wins over what the server remembers.
        displayBuildName = Settings.GetInt("HUD_BUILD_NAME", 1);
        ButtonBuilding.SetAllBuildingName(displayBuildName == 1);
        var shownLanguage = ALocalizeManager.Instance.CurrentLanguage.ToString();
        if (language != shownLanguage)
        {
            language = shownLanguage;
            SendGameSettingToServer();
        }
    }

    public void SendGameSettingToServer(Action? responseAction = null)
    {
        gameSettingResponseAction = responseAction;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SEND_GAMESETTING, request =>
        {
            const int noSwitches = 0;
            request.WriteInt32(soundeffect);
            request.WriteInt32(music);
            request.WriteString16(language);
            request.WriteInt32(displayBuildName);
            request.WriteInt32(turnOffPush);
            request.WriteInt32(noSwitches);
        });
    }
}
