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

    public void ReadFormNet(NetStream stream)
    {
        soundeffect = stream.ReadInt32();
        music = stream.ReadInt32();
        language = stream.ReadString16();
        displayBuildName = stream.ReadInt32();
        turnOffPush = stream.ReadInt32();
        stream.ReadStrings(notificationSwitches);
    }
}
