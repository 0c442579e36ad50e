namespace Vorlund.Client.Hud;

// The counters that show where something waits for the player.
public sealed partial class ViewHUDLogic
{
    private const float MailFlightSeconds = 0.5f;
    private const float MailPauseSeconds = 0.3f;

    /// <summary>Mail has arrived, and its animation is still owed.</summary>
    public static bool getNewMail;

    private static int CommanderPoints => AGameTools.GetCompleteHonorCount() + User.leftSkillPoints;

    private static int NewItems => User.newItemCount + ViewBackpackLogic.GetGoldStoreRedPointCount();

    public static void RefreshMailUnreadNum(bool isNeedSave)
    {
        if (Instance is not { } hud)
            return;
        ViewMailLogic.SetAllUnread(isNeedSave);
        var unread = AChatManager.chatUnread + AChatManager.systemUnread + AChatManager.reportUnread + AChatManager.battleReportUnread;
        hud.ShowBadge("btn_mail_numbg", "btn_mail_num", unread);
        hud.ShowMailIcon();
    }

    /// <summary>Plays the animation for new mail. It is skipped, and not put off, while a dialog covers the main screen.</summary>
    public static void CheckMailShow()
    {
        if (!getNewMail)
            return;
        getNewMail = false;
        if (Instance is { } hud && hud.IsCurrentDialog())
            hud.showMailIconAnimator();
    }

    public static void ShowItemNum() => Instance?.RefreshDataBind("btn_item_numbg", "btn_item_num");

    public static void ShowTaskNum() => Instance?.RefreshDataBind("btn_task_numbg", "btn_task_num");

    public static void SetRadarWarning() => CityMapManager.UpdateBuild("Radar");

    public void RefreshMoreUnread() => ShowBadge("moreBtn_numbg", "moreBtn_num", ViewHudMoreLogic.GetMoreUnreadNum());

    public void RefreshRedPoint() => this["tag_red"].SetActive(CommanderPoints > 0);

    public void RefreshRedPoint_num() => this["tag_red_num"].SetText(CommanderPoints);

    private void RefreshCommanderPoints()
    {
        RefreshRedPoint();
        RefreshRedPoint_num();
    }

    public void RefreshRobotBtn(bool _) => RefreshDataBind("mech_lock", "btn_mech_num");

    /// <summary>An envelope pops up in the middle of the screen, and flies into the mail button.</summary>
    public void showMailIconAnimator()
    {
        ADebug.LogWarning("showMailIconAnimator");
        if (uiNode.mailOpeningObj.Active)
            return;

        var envelope = uiNode.mailOpeningIcon;
        var rest = envelope.LocalPosition;
        uiNode.mailOpeningObj.SetActive(true);

        // It flies to where the mail button is once it has popped up, for the main screen may be sliding in meanwhile: taken
        // as the envelope began to pop up, the button's place was where the slide began, off the screen's edge.
        (Vector3 From, Vector3 To)? flight = null;
        Tweens.Sequence(envelope)
            .AppendInterval(Play(uiNode.mailOpeningObj, "mail_Function_ison"))
            .Append(Tweens.Value(0, 1, MailFlightSeconds, t =>
            {
                flight ??= (envelope.Position, uiNode.mailbtnIcon.Position);
                envelope.Position = Vector3.Lerp(flight.Value.From, flight.Value.To, t);
            }))
            .AppendInterval(MailPauseSeconds)
            .OnComplete(() =>
            {
                envelope.LocalPosition = rest;
                uiNode.mailOpeningObj.SetActive(false);
                ShowMailIcon();
                Play(uiNode.mailbtnIcon, "hudmailicon_shake");
            });
    }

    private void ShowMailIcon()
    {
        var hasImportant = AChatManager.systemImportentUnread > 0;
        this["mailBtnIcon"].SetActive(!hasImportant);
        this["mailBtnIcon2"].SetActive(hasImportant);
    }

    private void ShowBadge(string badgeKey, string numberKey, int count)
    {
        GetDataBind(badgeKey)?.SetActive(count > 0);
        GetDataBind(numberKey)?.SetText(count);
    }

    /// <summary>For a number whose parent is its badge.</summary>
    private static void ShowBadge(DataBind number, int count)
    {
        number.Node.Parent!.SetActive(count > 0);
        number.SetText(count);
    }

    private void BindBadge(DataBind element)
    {
        switch (element.key)
        {
            case AllianceBadgeKey:
                ShowBadge(element, User.isJoinUnion ? CountAllianceNews() : 0);
                break;
            case "btn_task_num":
                ShowBadge(element, ANetModulesDataAtlas.missionList.HUDShowCompletedCount);
                break;
            case "btn_item_num":
                ShowBadge(element, NewItems);
                break;
            case "btn_mech_num":
                ShowBadge(element, IsCrossServerWar ? 0 : RobotController.GetInstance().RedPointNum);
                break;
            case "tag_red":
                RefreshRedPoint();
                break;
            case "tag_red_num":
                RefreshRedPoint_num();
                break;
            case "mech_lock":
                element.SetActive(!RobotController.GetInstance().Opened);
                break;
            case HelpKey:
                BindHelpAll(element);
                break;
            case SignInKey:
                ShowSignIn(User.isJoinUnion);
                break;
        }
    }
}
