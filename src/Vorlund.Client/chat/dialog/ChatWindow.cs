using static Vorlund.Client.Chat.AChatManager;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>
/// What every chat window has: an input that types, records voice or types a notice, its one-line preview, the hold-to-talk
/// button and the player of voice lines.
/// </summary>
public abstract partial class ChatWindow : UIViewDataBind
{
    protected const byte KeyboardInput = 0, VoiceInput = 1, NoticeInput = 3;

    /// <summary>Marks where a typed line shows the place it was sent from.</summary>
    private const string PositionTag = "/pos/";

    public int maxNum = 100;

    protected Node? panelKeyboard, panelVoice, panelNotice;
    protected Node? keyboardBtn, voiceBtn, noticeBtn;
    protected Node? isRecordingPanel;
    protected bool isNotice;

    /// <summary>The input mode that this window shows, which its send button sends in.</summary>
    protected byte shownMode;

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

    /// <summary>Keeps the text of the input where the window's sending reads it.</summary>
    protected abstract void KeepTyped(string text);

    /// <summary>
    /// Sends a typed line in the current channel and input mode, with the places in it marked; once it has gone, runs
    /// <paramref name="sent"/> and tells the windows. A blank text sends nothing.
    /// </summary>
    protected static void SendTyped(string typed, long groupId, Action sent)
    {
        if (string.IsNullOrWhiteSpace(typed.Replace(" ", "")))
            return;
        var text = MSG_HEAD_NORMAL + VorlundTools.InsertPositonEmoji(PositionTag, typed);
        ViewChatLogic.SendLine((byte)channel, type, text, groupId, () =>
        {
            sent();
            MainThread.Post(AfterSendMessageEvent);
        });
    }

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
        // The field takes no more than a line holds, so that nothing typed is cut away as the typing ends.
        field.CharacterLimit = maxNum;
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
        type = shownMode = mode;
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
}
