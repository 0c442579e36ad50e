using System.Text.Json;
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The system tab of the mail box: system mail, alliance notices, invitations and recommendations, newest first.</summary>
public sealed class ViewSystemListAdapter : ListViewAdapter
{
    public static ViewSystemListAdapter? instance;
    public static Dictionary<long, ChatInfo.Chat> reportsDict = [];
    public static List<ChatInfo.Chat> SelectReportsDict = [];

    public List<ChatInfo.Chat> SystemReports = [];

    public static void SetTextPanel()
    {
        if (instance.Live() is { } adapter && ViewMailLogic.Instance is { } box && adapter.Node.Parent!.ActiveInHierarchy)
            box.ShowTextPanel(adapter.SystemReports.Count == 0, "mail_nonews_hint2");
    }

    /// <summary>A newly pushed entry goes on top, unless the box is in edit mode.</summary>
    public static void InsertAtIndex(int index, ChatInfo.Chat mail)
    {
        if (instance.Live() is not { } adapter || ViewMailLogic.Instance?.isBatchMode == true)
            return;
        adapter.SystemReports.Insert(Math.Min(index, adapter.SystemReports.Count), mail);
        adapter.aListview.RefreshData();
        SetTextPanel();
    }

    public override void Initialize()
    {
        instance = this;
        ViewMailLogic.isSelectAll = false;
        reportsDict.Clear();
        SystemReports = AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.IsSystemMail);
        SetTextPanel();
    }

    /// <summary>Reads the entries anew and shows them where the list stands.</summary>
    public void Rebuild()
    {
        Initialize();
        aListview.RefreshData();
    }

    /// <summary>The picture of a mail whose attachment waits to be claimed.</summary>
    public const string GiftMailIcon = "jiangzhang816";

    public override int GetCount() => SystemReports.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ViewReportCellMapper>();
        var mail = SystemReports[cellindex];
        cell.FillCommon(mail, SelectReportsDict);
        AGameTools.SetImageSprite(cell.iconBg, "mailIconBg_flag");
        cell["panel_title_alliance"].SetActive(mail.reportType == REPORTTYPE_UNION_NOTICE);
        var iconId = FillKind(cell, mail);
        // The envelope with a gift marks an attachment not yet claimed; the dot marks what is unread.
        AGameTools.SetImageSprite(cell.icon, mail.needShowRewardIcon() ? GiftMailIcon : iconId);
        cell.ShowEditMode(ViewMailLogic.Instance?.isBatchMode == true);
        reportsDict[mail.msgId] = mail;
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
                cell.desc.Text = $"{AGameTools.GetStringContentFormat("title_writemail")}: {notice?.ShownTitle() ?? ""}";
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
