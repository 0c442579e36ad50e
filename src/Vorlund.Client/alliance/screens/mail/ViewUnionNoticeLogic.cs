using System.Text.Json;

namespace Vorlund.Client.Alliances;

/// <summary>Writes a mail to every member of the alliance. The mail waits here until it has been sent.</summary>
public sealed class ViewUnionNoticeLogic : UIViewDataBind
{
    public const string DialogName = "allianceMailView";
    public const int LongestTitle = 30, LongestContent = 800;
    private const byte AllianceChannel = 2, NoticeInput = 4;
    private const int EmojiLimit = 1000;
    private const int WrittenByMember = 1;

    public static ViewUnionNoticeLogic? instance;
    public static string title = "", content = "";

    private TextField titleText = null!, contentText = null!;

    public static ViewUnionNoticeLogic? Instance => instance.Live();

    /// <summary>Opens the editor with <paramref name="text"/> as the mail's content.</summary>
    public static void Write(string text)
    {
        content = text;
        AUILogic.ShowViewInState(DialogName)?.AddOpened(_ => Instance?.contentText.Text = text);
    }

    /// <summary>Checks the mail and sends it as a line of the alliance's channel, whose text is the mail's record.</summary>
    public static void SendUnionNotice()
    {
        if (title.Replace(" ", "", StringComparison.Ordinal).Length == 0)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("TheTitleCannotBeEmpty");
            return;
        }
        if (content.Replace(" ", "", StringComparison.Ordinal).Length == 0)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("ContentCannotBeEmpty");
            return;
        }
        var notice = new UnionNotice(title, content, UnionInfo.UserUnion.GetUserSelf()?.unionId ?? 0, UnionInfo.UserUnion.flagIcon,
            WrittenByMember);
        var text = JsonSerializer.Serialize(notice);
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_CHATTEXT_SEND, stream =>
        {
            stream.WriteByte(AllianceChannel);
            stream.WriteByte(NoticeInput);
            stream.WriteString16(text);
            stream.WriteInt64(0);
        }, onComplete: () =>
        {
            ADebug.Log("The alliance's mail has gone.");
            (title, content) = ("", "");
            MainThread.Post(AChatManager.AfterSendMessageEvent);
        });
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "InputField_name":
                titleText = element.TextField;
                titleText.OnValueChanged.Add(text => Keep(titleText, text, LongestTitle, ref title));
                break;
            case "InputField_content":
                contentText = element.TextField;
                contentText.OnValueChanged.Add(text => Keep(contentText, text, LongestContent, ref content));
                break;
        }
    }

    /// <summary>Takes a text of at most the longest display length; a longer one is put back to what was kept.</summary>
    private static void Keep(TextField field, string typed, int longest, ref string kept)
    {
        var text = typed;
        AGameTools.KillEmoji(field, ref text, EmojiLimit);
        if (AGameTools.GetStringLength(text) <= longest)
            kept = text;
        else
            field.SetWithoutNotify(kept);
    }
}
