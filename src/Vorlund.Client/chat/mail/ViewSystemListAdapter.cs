using System.Text.Json;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The system tab of the mail box: system mail, alliance notices, invitations and recommendations, newest first.</summary>
public sealed class ViewSystemListAdapter : MailTabAdapter<ViewSystemListAdapter>
{
    /// <summary>The picture of a mail whose attachment waits to be claimed.</summary>
    public const string GiftMailIcon = "jiangzhang816";

    protected override bool IsEditing => ViewMailLogic.Instance?.isBatchMode == true;

    public override void Initialize()
    {
        ViewMailLogic.isSelectAll = false;
        base.Initialize();
    }

    protected override List<ChatInfo.Chat> Read() => AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.IsSystemMail);

    protected override void ShowEmptyHint()
    {
        if (ViewMailLogic.Instance is { } box && Node.Parent!.ActiveInHierarchy)
            box.ShowTextPanel(mails.Count == 0, "mail_nonews_hint2");
    }

    protected override void Fill(ViewReportCellMapper cell, ChatInfo.Chat mail)
    {
        cell.FillCommon(mail, SelectReportsDict);
        AGameTools.SetImageSprite(cell.iconBg, "mailIconBg_flag");
        cell["panel_title_alliance"].SetActive(mail.reportType == REPORTTYPE_UNION_NOTICE);
        var iconId = FillKind(cell, mail);
        // The envelope with a gift marks an attachment not yet claimed; the dot marks what is unread.
        AGameTools.SetImageSprite(cell.icon, mail.needShowRewardIcon() ? GiftMailIcon : iconId);
        cell.ShowEditMode(IsEditing);
    }

    /// <summary>Shows the entry's panel, title and text, and returns the icon of its kind.</summary>
    private static string FillKind(ViewReportCellMapper cell, ChatInfo.Chat mail)
    {
        switch (mail.reportType)
        {
            case REPORTTYPE_UNION_NOTICE:
                cell.ShowPanel(cell.panelSystemReportMail);
                cell.title.Node.SetActive(false);
                var notice = UnionNotices.Parse(mail.msgText);
                cell.desc.Text = $"{AGameTools.GetStringContentFormat("title_writemail")} : {notice?.ShownTitle() ?? ""}";
                var own = UnionInfo.UserUnion;
                return notice is null ? "xitong" : notice.unionId == own.unionId && own.unionId != 0 ? own.flagIcon : notice.iconName;
            case REPORTTYPE_UNION_INVITE:
                cell.ShowPanel(cell.panelAllianceInvitationMail);
                var invitation = Invitation(mail.msgText);
                ShowTitle(cell, AGameTools.GetStringContentFormat("Alliance_from"));
                cell.desc.Text = AGameTools.GetNormalString(cell.desc,
                    AGameTools.GetStringContentFormat("Alliance_invitation_content", $"[{invitation.Name}]"), 600);
                return invitation.Icon;
            case REPORTTYPE_UNION_RECOMMEND:
                cell.ShowPanel(cell.panelAllianceRecommendMail);
                ShowTitle(cell, AGameTools.GetStringContentFormat("System_Alliance_Recommend").TrimStart());
                cell.desc.Text = "";
                return "xitong";
            default:
                cell.ShowPanel(cell.panelSystemReportMail);
                ShowTitle(cell, AGameTools.GetStringContentFormat(mail.title).TrimStart());
                cell.desc.Text = "";
                return "xitong";
        }
    }

    private static void ShowTitle(ViewReportCellMapper cell, string text)
    {
        cell.title.Node.SetActive(true);
        cell.title.Text = text;
    }

    /// <summary>The alliance of an invitation; one whose text is no such object has no name and the system's icon.</summary>
    private static (string Name, string Icon) Invitation(string text)
    {
        try
        {
            var body = JsonDocument.Parse(text).RootElement;
            return (body.TryGetProperty("unionName", out var name) ? name.GetString() ?? "" : "",
                body.TryGetProperty("unionIcon", out var icon) ? icon.GetString() ?? "xitong" : "xitong");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return ("", "xitong");
        }
    }
}
