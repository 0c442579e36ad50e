using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// What every chat window has: an input that types, records voice or types a notice, its one-line preview, the hold-to-talk
/// button and the player of voice lines.
/// </summary>
public abstract class ChatWindow : UIViewDataBind
{
    protected const byte KeyboardInput = 0, VoiceInput = 1, NoticeInput = 3;

    private const float RecorderDelay = 0.5f;
    private const float ShortestSeconds = 2;
    private const float CancelDistance = 300;
    private const float AfterPlaying = 0.5f;
    private const string MusicSetting = "MUSIC_OFFON";

    public int maxNum = 100;
    public bool isVoice;
    public float clickTime;

    protected Node? panelKeyboard, panelVoice, panelNotice;
    protected Node? keyboardBtn, voiceBtn, noticeBtn;
    protected Node? isRecordingPanel;
    protected bool isNotice;

    private Vector2 pressedAt;
    private AudioSource? voicePlayer;

    public TextField? input_chat => GetDataBind("input_chat")?.TextField;

    /// <summary>Keeps what was typed, within its length, and greys the send button while it is blank (as typing does).</summary>
    public void onEndInputChatEvent(TextField field, string text)
    {
        AGameTools.KillEmoji(field, ref text, maxNum);
        if (text.Length > maxNum)
        {
            field.SetWithoutNotify(text[..maxNum]);
        }
        else
        {
            KeepTyped(text);
            if (channel == ChatChannelType.GROUP && chatGroup.groupsInfo.TryGetValue(currentGroupId, out var group))
                group.draft = text;
            GreySend(text);
        }
        DrawPreview(field.Text);
    }

    public void onSelectInputChatEvent() => ViewEmojiLogic.CloseUIEvent();

    public void AfterTurnAround()
    {
        isNotice = false;
        panelNotice?.SetActive(false);
    }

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
        PlayMusic();
        if (Clock.Time - clickTime < ShortestSeconds)
        {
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
            if (result.error is not null || view.Live() is not { } open)
                return;
            if (open.Play(clip, result.bytes, seconds))
                ViewChatLogic.CreateVoiceFile(id, result.bytes);
        });
    }

    /// <summary>Turns the music of the main screen back on, unless the player has it off.</summary>
    public void PlayMusic()
    {
        if (ViewHUDLogic.Instance is not { } hud || Settings.GetInt(MusicSetting, 1) == 0)
            return;
        if (ASceneManager.isInWorld)
            hud.audioWorld.Live()?.Play();
        else
            hud.audioCity.Live()?.Play();
    }

    /// <summary>Keeps the text of the input where the window's sending reads it.</summary>
    protected abstract void KeepTyped(string text);

    /// <summary>Clears the rendered preview of a notice in a window.</summary>
    protected static void CleanRichText(ChatWindow? window)
    {
        if (window.Live()?.GetDataBind("text_notice") is { } preview)
            RichTextManager.ClearText(preview.Node);
    }

    /// <summary>Whether an input type is one of the modes that a window shows; any other leaves the panels as they are.</summary>
    protected static bool IsInputMode(byte mode) => mode is KeyboardInput or VoiceInput or NoticeInput;

    /// <summary>Binds what a window of one channel has: the back button, the emoji picker, and the input with what was typed.</summary>
    protected void BindWindow(string dialogName, string kept, Action send)
    {
        this["btn_back"].Button.OnClick.RemoveAll();
        BindBack(dialogName);
        this["btn_emojishow"].OnClick(() => ViewEmojiLogic.ClickUIEvent(this));
        BindInput(kept);
        SendOnEnter(send);
    }

    /// <summary>Enter sends, and the field keeps the keyboard for the next line, where typing after a line went nowhere.</summary>
    protected void SendOnEnter(Action send)
    {
        var field = this["input_chat"].TextField;
        field.OnSubmit.Add(_ =>
        {
            send();
            field.Focus();
        });
    }

    /// <summary>The back button closes the emoji picker first, and then the window.</summary>
    protected void BindBack(string dialogName) => this["btn_back"].OnClick(() =>
    {
        if (AUIManager.IsDialogOpen(ViewEmojiLogic.DialogName))
            AUIManager.CloseDialog(ViewEmojiLogic.DialogName);
        else
            AUIManager.CloseDialog(dialogName);
    });

    /// <summary>
    /// What closing a chat window leaves behind: the mail box's groups and the main screen's counts brought up to date, the
    /// main screen's strip on the page of the channel, and no partner chosen for a conversation.
    /// </summary>
    protected static void AfterClosing()
    {
        ViewChatListAdapter.instance.Live()?.Rebuild();
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
        if (ViewHUDLogic.Instance?.GetDataBind("chat_list")?.Node.Find("Grid") is { } grid
            && channel is ChatChannelType.WORLD or ChatChannelType.GUILD)
        {
            var side = (channel == ChatChannelType.WORLD ? 0.25f : -0.25f) * (AGameTools.IsPersiaLang() ? -1 : 1);
            grid.LocalPosition = new Vector3(grid.Width * side, 0, 0);
        }
        currentPredictiveChatPartner = 0;
        currentPredictiveChatPartnerName = "";
    }

    protected Node? Find(string key) => GetDataBind(key)?.Node;

    /// <summary>Takes the input's parts by their keys, and hands the input's events to this window.</summary>
    protected void BindInput(string kept)
    {
        (keyboardBtn, voiceBtn, noticeBtn) = (Find("btn_keyboard"), Find("btn_voice"), Find("btn_notice"));
        (panelKeyboard, panelVoice, panelNotice) = (Find("Panel_keyboard"), Find("Panel_voice"), Find("notice"));
        isRecordingPanel = Find("voicePanel");
        var field = this["input_chat"].TextField;
        field.OnEndEdit.Add(text => onEndInputChatEvent(field, text));
        field.OnValueChanged.Add(GreySend);
        field.OnBeginEdit.Add(onSelectInputChatEvent);
        field.CharacterLimit = 0;
        field.Text = kept;
        field.OnEndEdit.Invoke(field.Text);
    }

    /// <summary>Shows the panels and the mode button of an input mode, and makes it the chat's.</summary>
    protected void ShowInputMode(byte mode)
    {
        panelKeyboard?.SetActive(mode != VoiceInput);
        panelVoice?.SetActive(mode == VoiceInput);
        keyboardBtn?.SetActive(mode == KeyboardInput);
        voiceBtn?.SetActive(mode == VoiceInput);
        noticeBtn?.SetActive(mode == NoticeInput);
        isNotice = mode == NoticeInput;
        type = mode;
    }

    /// <summary>Switches the writer off and on, so that it lays itself out for the new mode.</summary>
    protected void ResetWriter()
    {
        if (GetDataBind("writer") is { } writer)
        {
            writer.SetActive(false);
            writer.SetActive(true);
        }
    }

    protected void GreySend(string text)
    {
        if (GetDataBind("btn_send")?.Node.GetComponent<Button>() is { } send)
            AGameTools.MakeButtonGrayOrNormal(send, string.IsNullOrWhiteSpace(text.Replace(" ", "")), canClick: false);
    }

    /// <summary>The one-line preview of what is typed, with its emoji drawn.</summary>
    protected void DrawPreview(string text)
    {
        if (GetDataBind("richText") is not { } preview || GetDataBind("richText_content") is not { } room)
            return;
        RichTextManager.ClearText(preview.Node);
        var width = (int)room.Node.Width;
        var paragraph = RichTextManager.Instance.HumanReadable2XML(
            UPersianUtils.IsRtlAndFix(text), new TextGenConfig { color = Theme.Color("text"), size = 32 });
        RichTextManager.Instance.SetText(preview.Node, paragraph, width, ShowMode.SingleLine);
    }

    protected void HideIdleRecording()
    {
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
        ViewChatLogic.SetVoicePlayAni(seconds + AfterPlaying);
        CallLater(PlayMusic, seconds + AfterPlaying);
        return true;
    }

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
