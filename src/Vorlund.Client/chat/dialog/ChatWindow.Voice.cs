/*
 * Handles the pointer events of the hold-to-talk button and plays voice lines for a chat window. A
 * press arms a recording that starts after a delay; isVoice then carries its fate through drag and
 * release, so OnClickDown must come first. A release that still finds it set hands the clip to
 * ViewChatLogic, which stores and uploads it. Playback runs from the line's name through the local
 * file or a download to Play, which schedules the music's return.
 */
using static Vorlund.Client.Chat.AChatManager;

namespace Vorlund.Client.Chat;

// Voice lines: held to record, dragged away to give up, released to send; and played, with the music paused around them.
public abstract partial class ChatWindow
{
    private const float RecorderDelay = 0.5f;
    /// <summary>
    /// Counted from the press, not from the recorder's start: a hold of 2 seconds leaves about 1.5
    /// seconds of sound after the 0.5 of RecorderDelay.
    /// </summary>
    private const float ShortestSeconds = 2;
    private const float CancelDistance = 300;
    private const float AfterPlaying = 0.5f;
    private const string MusicSetting = "MUSIC_OFFON";

    /// <summary>
    /// True from the press until the release or a drag beyond CancelDistance; only while it is true
    /// does a release send.
    /// </summary>
    public bool isVoice;
    public float clickTime;

    private Vector2 pressedAt;
    private AudioSource? voicePlayer;

    public void OnClickDown(PointerEvent pointer)
    {
        pressedAt = pointer.Position;
        isRecordingPanel?.SetActive(true);
        isVoice = true;
        clickTime = Clock.Time;
        StopMusic();
        CallLater(() => ASoundRecord.TryStartRecording(), RecorderDelay);
    }

    public void OnBeginDarg(PointerEvent pointer) { }

    public void OnDarg(PointerEvent pointer)
    {
        // Exactly 300 away still records. Once given up, later drags stop here, so the tip shows
        // once.
        if (!isVoice || Vector2.Distance(pointer.Position, pressedAt) <= CancelDistance)
            return;
        isVoice = false;
        CancelCall();
        PlayMusic();
        isRecordingPanel?.SetActive(false);
        ACommonDialogUtils.Instance.ShowInternationalTip("soundRecordGiveUp");
    }

    public void OnClickUp(PointerEvent pointer)
    {
        // Comes before the branches, so that each way out of the release brings the music back.
        PlayMusic();
        if (Clock.Time - clickTime < ShortestSeconds)
        {
            // A drag that gave up has already shown its own tip.
            if (isVoice)
                ACommonDialogUtils.Instance.ShowInternationalTip("soundRecordFail_time");
            isVoice = false;
            CancelCall();
            isRecordingPanel?.SetActive(false);
            return;
        }
        if (isVoice)
        {
            ASoundRecord.EndRecording(out var seconds, out var clip);
            if (clip is null)
                ACommonDialogUtils.Instance.ShowInternationalTip("soundRecordFail");
            else
                ViewChatLogic.SendVoiceToServer(clip, ASoundRecord.GetData(clip), seconds);
        }
        isRecordingPanel?.SetActive(false);
        isVoice = false;
    }

    /// <summary>Plays the chosen voice line in a window, from the local copy or after fetching it.</summary>
    public static void PlayVoice(ChatWindow? window)
    {
        // The name must have five parts, as SendVoiceToServer joins them: "7-a_3_48000_1_16000"
        // gives id 7-a, 3 seconds, 48000 samples, 1 channel, frequency 16000.
        if (window.Live() is not { } view || currentVoice?.Split('_') is not [var id, var secondsText, var samples, var channels, var frequency]
            || !ViewChatLogic.IsPlainVoiceId(id))
            return;
        var seconds = Number(secondsText);
        view.StopMusic();
        var clip = ASoundRecord.CreateClip(Number(samples), Number(channels), Number(frequency));
        if (ViewChatLogic.ReadVoiceFile(id, out var stored))
        {
            view.Play(clip, stored, seconds);
            return;
        }
        QVHttp.SendGetRequest(AppConfig.GetValue(AppConfig.Key.ResourcesVoiceServer) + "/uploads/" + Uri.EscapeDataString(id), result =>
        {
            if (result.error is not null)
                ADebug.LogWarning("读取出错");
            // The window may have closed during the download.
            if (result.error is not null || view.Live() is not { } open)
                return;
            // Stored only once the bytes have proved readable, so a broken download is fetched
            // again at the next tap.
            if (open.Play(clip, result.bytes, seconds))
                ViewChatLogic.CreateVoiceFile(id, result.bytes);
        });
    }

    /// <summary>Turns the music of the main screen back on, unless the player has it off.</summary>
    public void PlayMusic()
    {
        // With no stored setting the music counts as on.
        if (ViewHUDLogic.Instance is not { } hud || Settings.GetInt(MusicSetting, 1) == 0)
            return;
        if (ASceneManager.isInWorld)
            hud.audioWorld.Live()?.Play();
        else
            hud.audioCity.Live()?.Play();
    }

    protected void HideIdleRecording()
    {
        // Waits until neither finger nor mouse is down, so a hold in progress keeps its panel.
        if (Input.TouchCount == 0 && !Input.MouseHeld && isRecordingPanel is { Active: true } panel)
            panel.SetActive(false);
    }

    protected void StopMusic()
    {
        if (ViewHUDLogic.Instance is not { } hud)
            return;
        hud.audioCity.Live()?.Stop();
        hud.audioWorld.Live()?.Stop();
    }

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
        // A clip of 3 seconds keeps its playing mark, and the music silent, for 3.5.
        ViewChatLogic.SetVoicePlayAni(seconds + AfterPlaying);
        CallLater(PlayMusic, seconds + AfterPlaying);
        return true;
    }

    /// <summary>
    /// Text that is no number, or too large for an int, counts as 0.
    /// </summary>
    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
