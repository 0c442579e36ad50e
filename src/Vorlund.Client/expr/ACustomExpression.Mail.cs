namespace Vorlund.Client.Expr;

// The buttons of the mail box, its lists and the report dialogs. The batch commands act on the list that is open.
public static partial class ACustomExpression
{
    /// <summary>True while nothing of the open list is selected.</summary>
    [Command(CheckCount = false)]
    public static bool IsHaveMail() => ViewMailLogic.CurrentList() is { Selection.Count: 0 };

    /// <summary>Whether some selected mail has an attachment to claim.</summary>
    [Command(CheckCount = false)]
    public static bool IsHaveItem() => ViewMailLogic.CurrentList() is { } list && list.Selection.Exists(ViewMailLogic.IsHaveItem);

    /// <summary>
    /// Claims the attachments of the selected mail, or of every mail of the open list while none is selected, as the button's
    /// "Claim all" promises; and marks them read.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool BatchGet()
    {
        var list = ViewMailLogic.CurrentList();
        var claimed = (list is { Selection.Count: > 0 } chosen ? chosen.Selection : list?.Shown ?? []).FindAll(ViewMailLogic.IsHaveItem);
        if (claimed.Count == 0)
            ViewMailLogic.ShowTip("msg_no_reward_Receive");
        claimed.ForEach(mail => AChatManager.GetMailReward(mail.msgId));
        ViewMailLogic.SetRead(claimed);
        return false;
    }

    [Command(CheckCount = false)]
    public static bool SelectAllMail()
    {
        if (ViewMailLogic.CurrentList() is { } list)
        {
            ViewMailLogic.SelectAll(list.Shown, list.Selection, list.Toggle);
            list.Refresh();
        }
        return false;
    }

    [Command(CheckCount = false)]
    public static bool MarkRead()
    {
        if (ViewMailLogic.CurrentList() is not { Selection.Count: > 0 } list)
        {
            ViewMailLogic.ShowTip("ChooseBuyNumber");
        }
        else
        {
            ViewMailLogic.SetRead(list.Selection);
            list.Refresh();
            ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
        }
        AChatManager.SaveAllReport();
        return false;
    }

    [Command(CheckCount = false)]
    public static bool DeleteAllMail()
    {
        if (ViewMailLogic.CurrentList() is { } list)
        {
            ViewMailLogic.DeleteAll(list.Selection);
            // With nothing left selected there is no whole list to tick, whether or not any mail is left.
            if (list.Selection.Count == 0)
                ViewMailLogic.isSelectAll = false;
            list.Refresh();
            list.Toggle?.SetWithoutNotify(ViewMailLogic.isSelectAll);
            ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
        }
        AChatManager.SaveAllReport();
        return false;
    }

    [Command(CheckCount = false)]
    public static bool OpenMailEditState()
    {
        ViewMailLogic.SetEditState(isOn: true);
        return false;
    }

    [Command(CheckCount = false)]
    public static bool CloseMailEditState()
    {
        ViewMailLogic.SetEditState(isOn: false);
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
        return false;
    }

    /// <summary>Whether the open mail still has an attachment to claim.</summary>
    [Command(CheckCount = false)]
    public static bool Attachmentreceived() => AChatManager.currentReportId != 0
        && ViewMailLogic.reportsDict.TryGetValue(AChatManager.currentReportId, out var mail) && ViewMailLogic.IsHaveItem(mail);

    [Command(CheckCount = false)]
    public static int GetSystemReward()
    {
        AChatManager.GetMailRewardAll();
        return 0;
    }

    /// <summary>Deletes the open report, or after a group's cell that group's lines.</summary>
    [Command(CheckCount = false)]
    public static int ExecuteDeleteMail()
    {
        if (ViewMailLogic.DeleteReportOrGroup(ViewMailLogic.isGroup))
        {
            (AChatManager.currentGroupId, AChatManager.currentReportId) = (0, 0);
            AChatManager.currentReportCellMapper = null;
        }
        ViewMailLogic.isGroup = false;
        return 0;
    }

    [Command(CheckCount = false)]
    public static int ExecuteLockReport()
    {
        ViewMailLogic.CollectReport();
        return 0;
    }

    [Command(CheckCount = false)]
    public static int ExecuteShareReport()
    {
        ViewMailLogic.ShareReport();
        return 0;
    }

    [Command(CheckCount = false)]
    public static bool OpenFightReportInChat()
    {
        ViewMailLogic.GetReportFromServer(ViewMailLogic.SharedBattle);
        return false;
    }

    [Command(CheckCount = false)]
    public static bool OpenInvestigationReportInChat()
    {
        ViewMailLogic.GetReportFromServer(ViewMailLogic.SharedScout);
        return false;
    }

    /// <summary>Whether the open scout report is of the player's own scouting.</summary>
    [Command(CheckCount = false)]
    public static bool IsScoutOther() => ViewInvestigationReportLogic.Instance.Live()?.spyReport.IsOwnScouting() == true;

    [Command(CheckCount = false)]
    public static bool IsScoutSucceed() => ViewInvestigationReportLogic.Instance.Live()?.spyReport.spyResult == 1;

    /// <summary>
    /// Whether the report chosen in the scout list tells that the player's gatherers were scouted. It reads the list's
    /// entry whatever report view is open.
    /// </summary>
    [Command(CheckCount = false)]
    public static bool IsScoutResourcePoint() =>
        ViewMonsterListAdapter.reportsDict.GetValueOrDefault(AChatManager.currentReportId) is { } listed
        && ViewInvestigationReportLogic.Parse(listed.msgText).spyType == SpyReport.GatherersScouted;
}
