using System.Text.RegularExpressions;
using static Vorlund.Client.Chat.AChatManager;

namespace Vorlund.Client.Chat;

// Voice messages: held to record, released to send, tapped to play.
public sealed partial class ViewChatLogic
{
    public const string VoiceFolder = "Voice";

    public float duration = 160;

    /// <summary>
    /// Whether a clip's name is a plain id of ASCII letters, digits and dashes, as every clip that this game sends is; any other
    /// is neither fetched nor stored.
    /// </summary>
    public static bool IsPlainVoiceId(string? id) => !string.IsNullOrEmpty(id) && PlainId().IsMatch(id);

    /// <summary>Keeps a recording, uploads it, and then posts its name as a line of the channel it was recorded for.</summary>
    public static void SendVoiceToServer(AudioClip clip, byte[] data, int seconds)
    {
        ADebug.Log("data长度为  {0}", data.Length);
        var id = ANetModulesDataAtlas.userInfo.tavId.ToString(CultureInfo.InvariantCulture)
            + Clock.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        var name = string.Join('_', id, seconds, clip.SampleCount, clip.Channels, clip.Frequency);
        CreateVoiceFile(id, data);
        var (lineChannel, inputType, groupId) = ((byte)channel, type, currentGroupId);
        SendDataToServer(new Dictionary<string, object> { ["file"] = data }, id, result =>
        {
            if (result.error is not null)
            {
                ADebug.LogWarning("发送出错");
                return;
            }
            SendLine(lineChannel, inputType, name, groupId, () => MainThread.Post(AfterSendMessageEvent));
        });
    }

    /// <summary>Posts a form to the file service.</summary>
    public static void SendDataToServer(Dictionary<string, object> fields, string fileName, Action<WebTransfer> onComplete) =>
        QVHttp.SendPostRequest(AppConfig.GetValue(AppConfig.Key.ResourcesVoiceServer) + "/sendfile.php", onComplete, fields, fileName);

    /// <summary>Plays the chosen voice line, from the local copy or after fetching it.</summary>
    public static void GetVoiceFromServer() => PlayVoice(instance);

    public static void CreateVoiceFile(string name, byte[] bytes) => CreateFile(name, bytes, VoiceFolder);

    public static bool ReadVoiceFile(string name, out byte[] bytes) => ReadFile(name, out bytes, VoiceFolder);

    /// <summary>Marks the chosen cell playing for a while.</summary>
    public static void SetVoicePlayAni(float seconds)
    {
        if (currentVoiceCell.Live() is not { } cell)
            return;
        cell.OpenVoice();
        cell.CallLater(nameof(ViewChatVoiceMapper.StopVoice), seconds);
    }

    public static void AfterVoiceOpenMusic() => instance.Live()?.PlayMusic();

    public static void VoiceTest() => SendDataToServer(new Dictionary<string, object> { ["file"] = "1" }, "test", result =>
    {
        if (result.error is not null)
            EngineLog.Warning("The file service does not answer.");
    });

    [GeneratedRegex("^[A-Za-z0-9-]+$")]
    private static partial Regex PlainId();
}
