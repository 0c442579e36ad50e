namespace Vorlund.Client.Hud;

// The counters that show where something waits for the player.
public sealed partial class ViewHUDLogic
{
    private const float MailFlightSeconds = 0.5f;
    private const float MailPauseSeconds = 0.3f;

    /// <summary>What the flying envelope keeps between itself and the news of a victory.</summary>
    private const float MailNewsGap = 16;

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

        // It flies to where the mail button is as it goes, for the main screen may be sliding in meanwhile: taken as the
        // envelope popped up, the button's place was where the slide began, off the screen's edge.
        Tweens.Sequence(envelope)
            .AppendInterval(Play(uiNode.mailOpeningObj, "mail_Function_ison"))
            .Append(envelope.TweenPath(MailFlight, MailFlightSeconds))
            .AppendInterval(MailPauseSeconds)
            .OnComplete(() =>
            {
                envelope.LocalPosition = rest;
                uiNode.mailOpeningObj.SetActive(false);
                ShowMailIcon();
                Play(uiNode.mailbtnIcon, "hudmailicon_shake");
            });
    }

    /// <summary>
    /// The envelope's way into the mail button: straight, or, where that line would take it over the news of a victory, down
    /// the news's side nearer to the line, clear of it.
    /// </summary>
    private IReadOnlyList<Vector3> MailFlight(Vector3 from)
    {
        var to = uiNode.mailbtnIcon.Position;
        if (uiNode.m_fightJBbtn.Live() is not { ActiveInHierarchy: true } news)
            return [to];
        var half = uiNode.mailOpeningIcon.WorldRect.Size / 2 + new Vector2(MailNewsGap);
        var shown = news.WorldRect;
        var kept = new Rect(shown.Min - half, shown.Size + 2 * half);
        if (!Crosses(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), kept))
            return [to];

        var across = Maths.InverseLerp(from.Y, to.Y, kept.Center.Y);
        var lineX = from.X + (to.X - from.X) * across;
        var side = Math.Abs(lineX - kept.Left) <= Math.Abs(kept.Right - lineX) ? kept.Left : kept.Right;
        var (first, second) = from.Y >= kept.Center.Y ? (kept.Top, kept.Bottom) : (kept.Bottom, kept.Top);
        return [new Vector3(side, first, from.Z), new Vector3(side, second, from.Z), to];
    }

    /// <summary>Whether the line from one point to another runs through the box.</summary>
    private static bool Crosses(Vector2 from, Vector2 to, Rect box)
    {
        var (enter, leave) = (0f, 1f);
        foreach (var (start, length, low, high) in (ReadOnlySpan<(float, float, float, float)>)
                 [(from.X, to.X - from.X, box.Left, box.Right), (from.Y, to.Y - from.Y, box.Bottom, box.Top)])
        {
            if (length == 0)
            {
                if (start <= low || start >= high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / length, (high - start) / length);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
        }
        return enter < leave;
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
