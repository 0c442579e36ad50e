using System.Text.RegularExpressions;
using static Vorlund.Client.Chat.AChatManager;

namespace Vorlund.Client.Chat;

// Voice messages: held to record, released to send, tapped to play.
public sealed partial class ViewChatLogic
{
    public const string VoiceFolder = "Voice";

    private const float RecorderDelay = 0.5f;
    private const float ShortestSeconds = 2;
    private const float CancelDistance = 300;
    private const float AfterPlaying = 0.5f;
    private const string MusicSetting = "MUSIC_OFFON";

    /// <summary>Where the voice button was pressed.</summary>
    public static Vector2 ve2;

    public bool isVoice;
    public float clickTime;
    public float duration = 160;

    private Node? isRecordingPanel;
    private AudioSource? voicePlayer;

    /// <summary>
    /// Whether a clip's name is a plain id of ASCII letters, digits and dashes, as every clip that this game sends is; any other
    /// is neither fetched nor stored.
    /// </summary>
    public static bool IsPlainVoiceId(string? id) => !string.IsNullOrEmpty(id) && PlainId().IsMatch(id);

    public void OnClickDown(PointerEvent pointer)
    {
        ve2 = pointer.Position;
        isRecordingPanel?.SetActive(true);
        isVoice = true;
        clickTime = Clock.Time;
        StopMusic();
        CallLater(() => ASoundRecord.TryStartRecording(), RecorderDelay);
    }

    public void OnBeginDarg(PointerEvent pointer) { }

    public void OnDarg(PointerEvent pointer)
    {
        if (!isVoice || Vector2.Distance(pointer.Position, ve2) <= CancelDistance)
            return;
        isVoice = false;
        CancelCall();
        PlayMusic();
        isRecordingPanel?.SetActive(false);
        ACommonDialogUtils.Instance.ShowInternationalTip("soundRecordGiveUp");
    }

    public void OnClickUp(PointerEvent pointer)
    {
        if (Settings.GetInt(MusicSetting, 1) == 1)
            PlayMusic();
        if (Clock.Time - clickTime < ShortestSeconds)
        {
            if (isVoice)
                ACommonDialogUtils.Instance.ShowInternationalTip("soundRecordFail_time");
            isVoice = false;
            CancelCall();
            return;
        }
        if (isVoice)
        {
            ASoundRecord.EndRecording(out var seconds, out var clip);
            if (clip is null)
                ACommonDialogUtils.Instance.ShowInternationalTip("soundRecordFail");
            else
                SendVoiceToServer(clip, ASoundRecord.GetData(clip), seconds);
        }
        isRecordingPanel?.SetActive(false);
        isVoice = false;
    }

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
    public static void GetVoiceFromServer()
    {
        if (instance.Live() is not { } view || currentVoice?.Split('_') is not [var id, var secondsText, var samples, var channels, var frequency]
            || !IsPlainVoiceId(id))
            return;
        var seconds = Number(secondsText);
        view.StopMusic();
        var clip = ASoundRecord.CreateClip(Number(samples), Number(channels), Number(frequency));
        if (ReadVoiceFile(id, out var stored))
        {
            view.Play(clip, stored, seconds);
            return;
        }
        QVHttp.SendGetRequest(AppConfig.GetValue(AppConfig.Key.ResourcesVoiceServer) + "/uploads/" + id, result =>
        {
            if (result.error is not null)
                ADebug.LogWarning("读取出错");
            if (result.error is not null || instance.Live() is not { } open)
                return;
            if (open.Play(clip, result.bytes, seconds))
                CreateVoiceFile(id, result.bytes);
        });
    }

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

    public static void AfterVoiceOpenMusic()
    {
        if (Settings.GetInt(MusicSetting, 1) == 1)
            instance.Live()?.PlayMusic();
    }

    public static void VoiceTest() => SendDataToServer(new Dictionary<string, object> { ["file"] = "1" }, "test", result =>
    {
        if (result.error is not null)
            EngineLog.Warning("The file service does not answer.");
    });

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Plays a clip from its bytes; false when they do not make one.</summary>
    private bool Play(AudioClip clip, byte[] bytes, int seconds)
    {
        try
        {
            ASoundRecord.SetData(clip, bytes);
        }
        catch (InvalidDataException)
        {
            EngineLog.Warning("A voice message could not be read.");
            return false;
        }
        voicePlayer ??= Node.GetComponent<AudioSource>() ?? Node.AddComponent(new AudioSource());
        voicePlayer.Clip = clip;
        voicePlayer.Play();
        SetVoicePlayAni(seconds + AfterPlaying);
        CallLater(AfterVoiceOpenMusic, seconds + AfterPlaying);
        return true;
    }

    private void HideIdleRecording()
    {
        if (Input.TouchCount == 0 && !Input.MouseHeld && isRecordingPanel is { Active: true } panel)
            panel.SetActive(false);
    }

    private void StopMusic()
    {
        if (ViewHUDLogic.Instance is not { } hud)
            return;
        hud.audioCity.Live()?.Stop();
        hud.audioWorld.Live()?.Stop();
    }

    private void PlayMusic()
    {
        if (ViewHUDLogic.Instance is not { } hud || Settings.GetInt(MusicSetting, 1) == 0)
            return;
        if (ASceneManager.isInWorld)
            hud.audioWorld.Live()?.Play();
        else
            hud.audioCity.Live()?.Play();
    }

    [GeneratedRegex("^[A-Za-z0-9-]+$")]
    private static partial Regex PlainId();
}
