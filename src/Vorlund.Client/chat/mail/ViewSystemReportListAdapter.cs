/*
 * Turns the system mail in ViewSystemMailLoigic.chatInfo into list rows. Initialize must run
 * first: by report type it picks the texts and attachments and records one row kind per row in
 * cellIndex. The row count, the prefab choice and FillItemData all read cellIndex, so its order is
 * the order on screen. Text rows are filled through ViewSystemReportTextMapper, attachment rows by
 * ViewMailSystemPropMapper.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>The rows of a system mail: its title, its text and one to each thing attached.</summary>
public sealed class ViewSystemReportListAdapter : ListViewAdapter
{
    /// <summary>
    /// GetCellPrefabIndex returns these values unchanged, so they must match the order of the
    /// list's templates.
    /// </summary>
    public const int TITLE = 0, CONTENT = 1, PROPS = 2;

    public static List<GiftItem> gifts = [];

    public List<int> cellIndex = [];
    public string title = "", content = "";

    public override void Initialize()
    {
        cellIndex.Clear();
        // A new list rather than Clear, so that a list handed over earlier by ViewMailLogic.Gifts
        // is not emptied.
        gifts = [];
        var mail = ViewSystemMailLoigic.chatInfo;
        // Any other report type adds no rows, which leaves the list empty.
        switch (mail.reportType)
        {
            case REPORTTYPE_UNION_NOTICE:
                var notice = UnionNotices.Parse(mail.msgText) ?? new UnionNotice();
                title = $"{AGameTools.GetStringContentFormat("title_writemail")} : {notice.ShownTitle()}";
                // Only a server notice holds a text id to resolve; other content is shown as
                // written.
                content = notice.type == UnionNotices.ByServer ? ServerNotice(notice.content) : notice.content;
                cellIndex.AddRange([TITLE, CONTENT]);
                break;
            case REPORTTYPE_SYSTEM_MAIL or REPORTTYPE_SYSTEM_MAIL_GM:
                content = AGameTools.GetStringContentFormat(mail.msgText);
                gifts = ViewMailLogic.Gifts(mail);
                cellIndex.Add(CONTENT);
                cellIndex.AddRange(gifts.Select(_ => PROPS));
                break;
        }
    }

    public override int GetCount() => cellIndex.Count;

    public override int GetCellPrefabIndex(int index) => cellIndex[index];

    public override void FillItemData(Node item, int cellindex)
    {
        switch (cellIndex[cellindex])
        {
            case TITLE:
                item.Require<ViewSystemReportTextMapper>()["text_content"].SetText(title);
                break;
            case CONTENT:
                item.Require<ViewSystemReportTextMapper>()["text_content"].SetText(VorlundTools.InsertPositonEmoji("", content));
                break;
            default:
                // The PROPS rows stand together at the end, so the distance from the first one is
                // the gift's index: in [1, 2, 2], row 2 gives 2 - 1 = 1, the second gift.
                item.Require<ViewMailSystemPropMapper>().Show(gifts[cellindex - cellIndex.IndexOf(PROPS)]);
                break;
        }
    }

    /// <summary>A notice that the server wrote: a text id and its arguments, of which a rank is named by the alliance.</summary>
    private static string ServerNotice(string body)
    {
        var spoken = ChatJson.Read<SystemMesseage>(body) ?? new SystemMesseage();
        var arguments = spoken.systemChatPara.Split('|');
        // The length check guards arguments[2]: "a|b|4" has its third part replaced by the name of
        // rank 4, while a shorter list goes on unchanged.
        if (spoken.systemChatContent == "alliance_raise_rank" && arguments.Length >= 3)
            arguments[2] = UnionInfo.UserUnion.GetRankName((int)ReportNames.Number(arguments[2]));
        return AGameTools.GetStringContentFormat(spoken.systemChatContent, arguments);
    }
}

/// <summary>A row of text in a system mail.</summary>
public sealed class ViewSystemReportTextMapper : ListViewCell;

/// <summary>A thing attached to a system mail: its picture, name and number.</summary>
public sealed class ViewMailSystemPropMapper : ListViewCell
{
    public void Show(GiftItem gift)
    {
        var kind = GiftKinds.Of(gift.itemType, gift.itemId);
        // An unknown item gets fixed texts and returns early, as the pictures below need a kind.
        if (kind is null)
        {
            this["name_prop"].SetText("wrong");
            this["num_prop"].SetText("0");
            return;
        }
        AGameTools.SetImageSprite(this["cell_icon"].Image, kind.Icon);
        this["icon_bg"].SetActive(kind.Frame is not null);
        if (kind.Frame is not null)
            AGameTools.SetImageSprite(this["icon_bg"].Image, kind.Frame);
        this["cell_valuable1"].SetActive(kind.Item is not null);
        if (kind.Item is { } item)
            AGameTools.SetFaceValue(item, this["face_value1"].Text, this["cell_valuable1"].Node);
        this["name_prop"].SetText(AGameTools.GetStringContentFormat(kind.Name));
        this["num_prop"].SetText(gift.num);
    }
}
