namespace Vorlund.Client.Chat;

/// <summary>The fight tab of the mail box: battles against players, and marches that found no battle, newest first.</summary>
public sealed class ViewBattelReportAdapter : ListViewAdapter
{
    public static ViewBattelReportAdapter? instance;
    public static Dictionary<long, ChatInfo.Chat> reportsDict = [];
    public static List<ChatInfo.Chat> SelectReportsDict = [];

    public List<ChatInfo.Chat> battleReports = [];

    public static void SetTextPanel()
    {
        if (instance.Live() is { } adapter && ViewMailLogic.Instance is { } box && adapter.Node.Parent!.ActiveInHierarchy)
            box.ShowTextPanel(adapter.battleReports.Count == 0, "mail_nonews_hint6");
    }

    /// <summary>A new report goes on top, unless the box is in edit mode.</summary>
    public static void InsertAtIndex(int index, ChatInfo.Chat mail)
    {
        if (instance.Live() is not { } adapter || ViewMailLogic.Instance?.isBatchMode == true)
            return;
        adapter.battleReports.Insert(Math.Min(index, adapter.battleReports.Count), mail);
        adapter.aListview.RefreshData();
        SetTextPanel();
    }

    public override void Initialize()
    {
        instance = this;
        reportsDict.Clear();
        battleReports = AChatManager.ReportInfo.chatMsgs.FindAll(mail => mail.IsBattleReport && ViewMailLogic.IsPlayerFight(mail));
        SetTextPanel();
    }

    public void Rebuild()
    {
        Initialize();
        aListview.RefreshData();
    }

    public override int GetCount() => battleReports.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var mail = battleReports[cellindex];
        item.Require<ViewReportCellMapper>().FillReport(mail, SelectReportsDict, ViewMailLogic.Instance?.isBatchMode == true);
        reportsDict[mail.msgId] = mail;
    }
}
