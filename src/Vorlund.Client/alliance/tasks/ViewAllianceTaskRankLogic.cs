/*
 * Shows the members' records for the current alliance task as a list, with one button that reminds
 * everyone who is behind. Bind fills the list and sets up the button. While the panel is enabled,
 * each update announced by AllianceTaskRecord runs OnRecordsChanged, which brings the header
 * column, the list and the button up to date.
 */
namespace Vorlund.Client.Alliances;

/// <summary>What each member has done toward one alliance task today and this week, with reminders for those behind.</summary>
public sealed class ViewAllianceTaskRankLogic : UIViewDataBind
{
    public static ViewAllianceTaskRankLogic? instance;

    public AListView listView = null!;

    public static ViewAllianceTaskRankLogic? Instance => instance.Live();

    /// <summary>
    /// Needs listView, which is set only once day_list has been bound.
    /// </summary>
    public void OnRecordsChanged()
    {
        ShowRemindColumn();
        listView.Show<ViewAllianceTaskRankItemAdapter>();
        RefreshDataBind("btn_YJtixing");
    }

    /// <summary>The column of the remind buttons takes room only while someone is left to remind.</summary>
    private void ShowRemindColumn() => Node.FindDescendant("remind_head")?.SetActive(AllianceTaskRecord.IsAnyoneNeedToNotice());

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "day_list":
                listView = element.Inside<AListView>();
                ShowRemindColumn();
                listView.Show<ViewAllianceTaskRankItemAdapter>();
                break;
            case "btn_YJtixing":
                var anyone = AllianceTaskRecord.IsAnyoneNeedToNotice();
                AGameTools.MakeButtonGrayOrNormal(element.Button, gray: !anyone);
                element.OnClick(() =>
                {
                    // Asked again at the click, because the answer taken at binding only sets the
                    // button's look and the records may have changed since.
                    if (AllianceTaskRecord.IsAnyoneNeedToNotice())
                        AllianceTaskRecord.SendUnionTaskNotice(UnionTaskAction.AllianceTaskNoticeAll, TaskType.Alliance,
                            AllianceTaskRecord.currentTaskID, 0);
                });
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AllianceTaskRecord.OnUnionTaskRecordListUpdate += OnRecordsChanged;
    }

    protected override void OnDisable()
    {
        // The event is static, so a handler left on it would keep this panel referenced and still
        // called while disabled.
        AllianceTaskRecord.OnUnionTaskRecordListUpdate -= OnRecordsChanged;
        base.OnDisable();
    }
}
