/*
 * Turns the gathering reports into a flat list of rows and fills a cell for each. Initialize walks
 * the messages and, through Add, writes a title row, a row for the gathered resource and one row
 * for each item in the report's packages. The list then asks by row index: the kind selects the
 * template in GetCellPrefabIndex and the fill method in FillItemData. Rows keep the mail rather
 * than the parsed report, so the text is parsed again when a row is filled.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Chat;

/// <summary>The rows of the gathering reports, newest first.</summary>
public sealed class ViewResourceReportAdapter : ListViewAdapter
{
    /// <summary>
    /// The order matters: GetCellPrefabIndex subtracts CONTENT, so CONTENT takes template 0, TITLE
    /// 1, TAXCONTENT 2 and CRYTALCONTENT 3. UNKOWN would give -1 and must not be added as a row.
    /// </summary>
    public const int UNKOWN = 0, CONTENT = 1, TITLE = 2, TAXCONTENT = 3, CRYTALCONTENT = 4;

    public static ViewResourceReportAdapter? instance;

    /// <summary>
    /// Three parallel lists with one entry per row, so they must grow together, which Add sees to.
    /// A row has either a mail or a package and null for the other. A report with two package items
    /// makes four rows: TITLE, its resource, CONTENT, CONTENT.
    /// </summary>
    public List<int> cellsIndex = [];
    public List<ChatInfo.Chat?> reports = [];
    public List<IdAndNum?> rewardsListNew = [];

    public override void Initialize()
    {
        instance = this;
        (cellsIndex, reports, rewardsListNew) = ([], [], []);
        foreach (var mail in AChatManager.ReportInfo.chatMsgs.Where(mail => mail.reportType == AGameConst.REPORTTYPE_ENEMY_OR_COLLECTION))
        {
            var report = ResourceReport.Parse(mail.msgText) ?? new ResourceReport();
            Add(TITLE, mail, null);
            // Tax takes precedence: any pax other than 0 gives TAXCONTENT, whatever the score.
            // With pax 0, a unionScore of 0 gives plain CONTENT and one of 5 gives CRYTALCONTENT.
            Add(report.pax != 0 ? TAXCONTENT : report.unionScore < 1 ? CONTENT : CRYTALCONTENT, mail, null);
            foreach (var (type, items) in report.packages ?? [])
            {
                // A package entry that is not a JSON object adds no rows. The cast to int drops
                // any fraction of the count.
                foreach (var (id, count) in items as JsonObject ?? [])
                    Add(CONTENT, null, new IdAndNum(type, id, (int)ReportNames.Number(count?.ToString())));
            }
        }
        SetTextPanel();
    }

    public override int GetCount() => cellsIndex.Count;

    /// <summary>The templates come in the order of the kinds, from the first that is used.</summary>
    public override int GetCellPrefabIndex(int index) => cellsIndex[index] - CONTENT;

    public override void FillItemData(Node item, int cellindex)
    {
        var cell = item.Require<ListViewCell>();
        // Package rows have to leave here, because their entry in reports is null and the parse
        // below needs a mail. Their kind is CONTENT too, so the kind alone does not tell them from
        // a gathered resource.
        if (rewardsListNew[cellindex] is { } package)
        {
            FillPackage(cell, package);
            return;
        }
        var report = ResourceReport.Parse(reports[cellindex]!.msgText) ?? new ResourceReport();
        switch (cellsIndex[cellindex])
        {
            case TITLE:
                FillHeader((ViewFightReportCoorMapper)cell, report);
                break;
            case TAXCONTENT:
                FillGathered(cell, report);
                cell["resIcon2"].SetIcon(ResourceIcon(report.key));
                cell["taxation_mail"].SetLocalized("taxation_mail", report.unionName, report.pax);
                cell["taxation"].SetLocalized("taxation");
                break;
            case CRYTALCONTENT:
                FillGathered(cell, report);
                if (report.unionScore > 0)
                    cell["taxation_mail"].SetLocalized("Territory_mail6", report.unionScore);
                break;
            default:
                FillGathered(cell, report);
                break;
        }
    }

    private static void SetTextPanel()
    {
        // Needs instance, which Initialize sets first, and the filled lists, so it runs last
        // there. Without a live view there is no panel to switch.
        if (ViewResourceReportLogic.instance.Live() is not { } view || instance is null)
            return;
        view.textPanel.SetActive(instance.cellsIndex.Count == 0);
        view.textPanelText.Text = AGameTools.GetStringContentFormat("mail_nonews_hint3");
    }

    private void Add(int kind, ChatInfo.Chat? mail, IdAndNum? package)
    {
        cellsIndex.Add(kind);
        reports.Add(mail);
        rewardsListNew.Add(package);
    }

    private static void FillHeader(ViewFightReportCoorMapper cell, ResourceReport report)
    {
        cell["text_level"].SetText(AGameTools.LevelDotType(report.level));
        // Uses the building's text key if the report names one, otherwise a key made from the
        // resource: a key of "wood" would look up "wood_name".
        cell["text_name"].SetText(AGameTools.GetStringContentFormat(report.resourceBuild.Length > 0 ? report.resourceBuild : $"{report.key}_name"));
        cell.positionVec = MapTool.Position2Coordinate(report.position);
        cell["text_coordinate"].SetText(ReportNames.Coordinate(report.position));
        var when = AGameTools.ServerTime2HUDTime(ReportNames.Number(report.time));
        cell["text_date"].SetText(when.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        cell["text_time"].SetText(when.ToString("HH:mm", CultureInfo.InvariantCulture));
    }

    private static void FillGathered(ListViewCell cell, ResourceReport report)
    {
        cell["resIconbg"].SetActive(false);
        // The report's key finds the resource's row; if there is none, the icon is empty and the
        // key itself serves as the text key.
        var row = ADataAtlasManager.GetDataWithTypeById<Resourcestype>(report.key);
        cell["resIcon"].SetIcon(row?.iconId ?? "");
        cell["text_resName"].SetText(AGameTools.GetStringContentFormat(row?.name ?? report.key));
        // Rounds to a whole number and groups the thousands, whatever the device's culture:
        // 12345.6 shows as "x12,346".
        cell["text_resNum"].SetText("x" + Math.Round(report.collect).ToString("#,##0", CultureInfo.InvariantCulture));
    }

    /// <summary>Only items of the types of goods and of resources are shown; others keep the template's look.</summary>
    private static void FillPackage(ListViewCell cell, IdAndNum package)
    {
        if (package.type is not ("0" or "2"))
            return;
        cell["resIconbg"].SetActive(false);
        var item = ADataAtlasManager.GetDataWithTypeById<Item>(package.id);
        cell["resIcon"].SetIcon(item?.iconId ?? "");
        cell["text_resName"].SetText(AGameTools.GetStringContentFormat(item?.itemName ?? package.id));
        cell["text_resNum"].SetText("x" + package.num.ToString("#,##0", CultureInfo.InvariantCulture));
    }

    private static string ResourceIcon(string key) => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(key)?.iconId ?? "";
}

/// <summary>A resource or item in a gathering report.</summary>
public sealed class ViewResReportCellContentMapper : ListViewCell;

/// <summary>A gathered resource of which the alliance took a tax.</summary>
public sealed class ViewResReportCellTaxContentMapper : ListViewCell;

/// <summary>A gathered resource that earned the alliance crystal score.</summary>
public sealed class ViewResReportCellCrystalContentMapper : ListViewCell;
