namespace Vorlund.Client.Alliances;

/// <summary>The member records of the task asked for last.</summary>
public sealed class ViewAllianceTaskRankItemAdapter : ItemsAdapter<AllianceTaskRecord>
{
    protected override IEnumerable<AllianceTaskRecord> LoadItems() => AllianceTaskRecord.UnionTaskRecords;
}

/// <summary>A member's name and numbers, in the player's own colour for the player, and a reminder for one who is behind.</summary>
public sealed class ViewAllianceTaskRankCellMapper : ListViewCell
{
    public SelfColor selfColor = null!;
    public AllianceTaskRecord? taskRecord;
    public Alliancetask? taskData;

    /// <summary>A task of type 0 reminds by a notification; any other by a private chat.</summary>
    public bool CheckIfShowNotificationButton() => taskData?.tasktype == 0;

    public void SendMessageToServer()
    {
        if (taskRecord is not null)
            AllianceTaskRecord.SendUnionTaskNotice(UnionTaskAction.AllianceTaskNoticeSingle, TaskType.Alliance,
                AllianceTaskRecord.currentTaskID, taskRecord.userId);
    }

    public override void FillData(object data, int cellIndex)
    {
        var record = taskRecord = (AllianceTaskRecord)data;
        taskData = ADataAtlasManager.GetDataWithTypeById<Alliancetask>(AllianceTaskRecord.currentTaskID);
        this["hero_name"].SetText(record.userName);
        this["num_day"].SetText(record.todayRecord);
        this["num_week"].SetText(record.weekendRecord);
        foreach (var label in this["hero_info_panel"].Node.GetComponentsInChildren<Label>(includeInactive: true))
            label.Color = record.isSelf ? selfColor.selfColor : selfColor.otherColor;
        this["Btn_tixing"].SetActive(record.showNoticeButton && !CheckIfShowNotificationButton());
        this["Btn_tixing_notification"].SetActive(record.showNoticeButton && CheckIfShowNotificationButton());
        // As the header's, the row's column of buttons goes once no one is left to remind.
        Node.FindDescendant("remind")?.SetActive(AllianceTaskRecord.IsAnyoneNeedToNotice());
    }

    protected override void Bind(DataBind element)
    {
        if (element.key == "Btn_tixing_notification")
            element.OnClick(SendMessageToServer);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key != "Btn_tixing")
            return;
        actionInModuleBegin += () =>
        {
            if (taskRecord is null)
                return;
            AChatManager.currentPredictiveChatPartner = taskRecord.userId;
            AChatManager.currentPredictiveChatPartnerName = taskRecord.userName;
            SendMessageToServer();
        };
    }
}
