namespace Vorlund.Client.Chat;

/// <summary>The sub-list of the report tab: fights against monsters, or scout reports, newest first.</summary>
public sealed class ViewMonsterListAdapter : ListViewAdapter
{
    public static ViewMonsterListAdapter? instance;
    public static Dictionary<long, ChatInfo.Chat> reportsDict = [];
    public static List<ChatInfo.Chat> SelectReportsDict = [];

    public List<ChatInfo.Chat> reports = [];
    public SpyReport spyReport = new();

    /// <summary>The pictures of the two kinds, as the report tab shows them.</summary>
    private const string MonsterIcon = "jingongchenggong", ScoutIcon = "zhengcha";

    private static bool IsMonsters => ViewMailLogic.currentClickReport == ViewMailLogic.MONSTERBATTLE;

    public static void SetTextPanel()
    {
        if (instance.Live() is { } adapter && ViewMailListViewLogic.instance.Live() is { } view)
        {
            var isEmpty = adapter.reports.Count == 0;
            view.textPanel.SetActive(isEmpty);
            view.textPanelText.Text = AGameTools.GetStringContentFormat(IsMonsters ? "mail_nonews_hint4" : "mail_nonews_hint5");
            view["image_empty"].SetIcon(IsMonsters ? MonsterIcon : ScoutIcon);
            if (!view.isBatchMode)
                view["btn_edit"].SetActive(!isEmpty);
        }
    }

    /// <summary>A new report of the kind shown goes on top, unless the list is in edit mode.</summary>
    public static void InsertAtIndex(int index, ChatInfo.Chat mail)
    {
        if (instance.Live() is not { } adapter || ViewMailListViewLogic.instance.Live()?.isBatchMode == true)
            return;
        adapter.reports.Insert(Math.Min(index, adapter.reports.Count), mail);
        adapter.aListview.RefreshData();
        SetTextPanel();
    }

    public override void Initialize()
    {
        instance = this;
        reportsDict.Clear();
        reports = ViewMailLogic.currentClickReport switch
        {
            ViewMailLogic.MONSTERBATTLE => AChatManager.ReportInfo.chatMsgs.FindAll(mail =>
                mail.IsBattleReport && !ViewMailLogic.IsPlayerFight(mail)),
            ViewMailLogic.SCOUT => AChatManager.ReportInfo.chatMsgs.FindAll(mail =>
                mail.reportType == AGameConst.REPORTTYPE_INVESTIGATION_REPORT),
            _ => [],
        };
        SetTextPanel();
    }

    public void Rebuild()
    {
        Initialize();
        aListview.RefreshData();
    }

    public override int GetCount() => reports.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var mail = reports[cellindex];
        item.Require<ViewReportCellMapper>().FillReport(mail, SelectReportsDict, ViewMailListViewLogic.instance.Live()?.isBatchMode == true);
        reportsDict[mail.msgId] = mail;
    }
}
