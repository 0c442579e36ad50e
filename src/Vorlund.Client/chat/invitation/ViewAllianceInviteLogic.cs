namespace Vorlund.Client.Chat;

/// <summary>
/// An alliance's invitation mail: the alliance with its flags, power and members, the officer who invited the player, and the
/// answers join, refuse or write back. An invitation is answered once, and not by a player who has an alliance already.
/// </summary>
public sealed class ViewAllianceInviteLogic : UIViewDataBind
{
    public const string DialogName = "mail_AllianceInvitationView";

    /// <summary>The answers of <see cref="SendAgreeToJoinAlliance"/>.</summary>
    public const int Join = 0, Refuse = 1;

    public const string TimeFormat = "yyyy/MM/dd HH:mm";

    public static ViewAllianceInviteLogic? instance;
    public static long currentInviteUnionId;

    /// <summary>The records of the mail whose answer is on its way, marked answered until the server says otherwise.</summary>
    private static readonly List<ChatInfo.Chat> answered = [];

    public ChatInfo.Chat reportInfo = new();
    public UnionInvitation reportInfoJson = new();
    public string reportTime = "";

    private bool CanAnswer => !ACustomExpression.IsInUnion() && !IsOperated(reportInfo);

    /// <summary>Answers the invitation of the open dialog.</summary>
    public static void SendAgreeToJoinAlliance(int answer)
    {
        var inviter = instance.Live()?.reportInfoJson.inviteRoleId ?? 0;
        UnionInfo.Send(UnionOperation.AnswerInvitation, stream =>
        {
            stream.WriteInt32(answer);
            stream.WriteInt64(inviter);
            stream.WriteInt64(currentInviteUnionId);
        });
    }

    /// <summary>The invitation in the text of a mail; an empty one for a text that holds none.</summary>
    public static UnionInvitation Parse(string text)
    {
        try
        {
            return ChatJson.Read<UnionInvitation>(text) ?? new UnionInvitation();
        }
        catch (System.Text.Json.JsonException)
        {
            return new UnionInvitation();
        }
    }

    /// <summary>Whether the invitation was answered; the system list's copy of the mail says so.</summary>
    public static bool IsOperated(ChatInfo.Chat mail) =>
        (ViewSystemListAdapter.reportsDict.GetValueOrDefault(mail.msgId) ?? mail).isOperated;

    public void SetLockSprite()
    {
        this["panel_locking"].SetActive(reportInfo.isLock);
        this["panel_unlock"].SetActive(!reportInfo.isLock);
        if (AChatManager.currentReportCellMapper.Live() is { } cell && cell.chatInfo.msgId == reportInfo.msgId)
            cell.lockTag.SetActive(reportInfo.isLock);
    }

    protected override void StartBegin()
    {
        instance = this;
        reportInfo = ViewMailLogic.reportsDict.GetValueOrDefault(AChatManager.currentReportId)
            ?? ViewSystemListAdapter.reportsDict.GetValueOrDefault(AChatManager.currentReportId) ?? new ChatInfo.Chat();
        reportInfoJson = Parse(reportInfo.msgText);
        reportTime = AGameTools.ServerTime2HUDTime(reportInfo.time).ToString(TimeFormat, CultureInfo.InvariantCulture);
        currentInviteUnionId = reportInfoJson.unionId;
        ShowAnswerButtons(CanAnswer);
        WhenDestroyed(() =>
        {
            AChatManager.currentPredictiveChatPartner = 0;
            AChatManager.currentPredictiveChatPartnerName = "";
        });
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_join" or "btn_refuse":
                actionInModuleBegin += MarkAnswered;
                break;
            case "btn_SendMail":
                actionInModuleBegin += () =>
                {
                    AChatManager.currentPredictiveChatPartner = reportInfoJson.inviteRoleId;
                    AChatManager.currentPredictiveChatPartnerName = reportInfoJson.inviteRoleName;
                };
                break;
        }
    }

    protected override void Bind(DataBind element)
    {
        var invitation = reportInfoJson;
        switch (element.key)
        {
            case "AllianceFlag":
                AGameTools.SetImageSprite(element.Image, invitation.unionIcon);
                break;
            case "CountryFlag":
                element.Image.Sprite = ViewCountryFlagLogic.GetFlag(invitation.unionLanguage);
                break;
            case "allianceName":
                element.SetText(invitation.unionName);
                break;
            case "AllianceFightNum":
                element.SetText(invitation.unionfight.ToString(CultureInfo.InvariantCulture));
                break;
            case "AllianceMemberNum":
                element.SetText(AGameTools.NumTotalString("/", invitation.unionMemberMaxNum, invitation.unionCurrentMemberNum));
                break;
            case "hero_name":
                element.SetText(invitation.inviteRoleName);
                break;
            case "hero_head":
                AGameTools.GetHeadIcon(element.Image, invitation.iconId, 0);
                break;
            case "title_date":
                element.SetText(reportTime.Split(' ')[0]);
                break;
            case "title_time":
                element.SetText(reportTime.Split(' ').ElementAtOrDefault(1) ?? "");
                break;
        }
    }

    protected override void StartEnd()
    {
        if (reportInfo.msgId == 0)
        {
            ViewMailLogic.ShowTip("mail_report_missing");
            Close();
            return;
        }
        var content = this["text_content"];
        var template = VorlundTools.GetSourceText(content.Text);
        content.SetText(Amounts.Fill(template, $"[{reportInfoJson.unionName}]{reportInfoJson.inviteRoleName}"));
        AChatManager.currentReportCellMapper.Live()?.unreadTag.SetActive(false);
        (ViewSystemListAdapter.reportsDict.GetValueOrDefault(reportInfo.msgId) ?? reportInfo).isRead = true;
        reportInfo.isRead = true;
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
        SetLockSprite();
    }

    /// <summary>
    /// Takes back the mark of an answer that the server turned down, as a join while the player may not join yet: the
    /// invitation still stands there, and would else offer no answer ever again.
    /// </summary>
    public static void TakeBackRefusedAnswer()
    {
        if (answered.Count == 0)
            return;
        foreach (var mail in answered)
            mail.isOperated = false;
        answered.Clear();
        AChatManager.SaveAllReport();
        if (instance.Live() is { } open)
            open.ShowAnswerButtons(open.CanAnswer);
    }

    /// <summary>The server took the answer: the mark stays.</summary>
    public static void KeepAnswer() => answered.Clear();

    /// <summary>Whether an answer is on its way, whose mail would lose its mark should the server turn it down.</summary>
    public static bool IsAnswerOnItsWay => answered.Count > 0;

    /// <summary>
    /// Forgets the answer on its way with the rest of the player's mail, on the return to the login: the next account's
    /// refusals are no answers to this one's invitations.
    /// </summary>
    public static void ForgetAnswer() => answered.Clear();

    private void MarkAnswered()
    {
        answered.Clear();
        answered.Add(ViewSystemListAdapter.reportsDict.GetValueOrDefault(reportInfo.msgId) ?? reportInfo);
        answered.Add(reportInfo);
        foreach (var mail in answered)
            mail.isOperated = true;
        ShowAnswerButtons(false);
        AChatManager.SaveAllReport();
    }

    private void ShowAnswerButtons(bool isEnabled)
    {
        foreach (var key in new[] { "btn_join", "btn_refuse" })
            AGameTools.MakeButtonGrayOrNormal(this[key].Button, gray: !isEnabled);
    }
}
