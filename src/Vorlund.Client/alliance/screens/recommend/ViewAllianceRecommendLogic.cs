/*
 * Shows one recommendation letter and sends the request to join its alliance. StartBegin finds the
 * letter by AChatManager.currentReportId and parses its text, Bind fills the elements from the
 * parsed fields, and StartEnd writes the wording and marks the letter as read. The alliance id
 * travels in the static currentInviteUnionId, which CanJoin and Join read. Without a letter, Bind
 * and StartEnd return early, and OnDestroy still clears the selection.
 */
using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Alliances;

/// <summary>What a recommendation letter names, field by field, as the server writes it.</summary>
public sealed class UnionRecommendation
{
    public long inviteRoleId;
    public string inviteRoleName = "";
    public string unionCount = "";
    public string unionIcon = "";
    public long unionId;
    public string countryFlag = "";
    public string unionName = "";
    public long unionfight;
    public string textId = "";

    /// <summary>The body's fields are joined by ";": id, icon, name, power, members, country flag and the text of its wording.</summary>
    public static UnionRecommendation Parse(string body)
    {
        // The body "12;f1;Wolves;5000;30;c2;t9" gives id 12, icon f1, name Wolves, power 5000, 30
        // members, country flag c2 and text t9.
        var fields = body.Split(';');
        // A body with too few fields gives blanks for the missing ones instead of throwing.
        string Field(int index) => index < fields.Length ? fields[index] : "";
        var recommendation = new UnionRecommendation
        {
            unionIcon = Field(1),
            unionName = Field(2),
            unionCount = Field(4),
            countryFlag = Field(5),
            textId = Field(6),
        };
        if (long.TryParse(Field(0), CultureInfo.InvariantCulture, out var id))
            recommendation.unionId = id;
        else
            ADebug.Log("Wrong unionId:" + Field(0));
        // Unlike a wrong id, a power that does not parse becomes 0 without a log entry, since it
        // is only displayed and decides nothing.
        recommendation.unionfight = long.TryParse(Field(3), CultureInfo.InvariantCulture, out var power) ? power : 0;
        return recommendation;
    }
}

/// <summary>A letter of the system that recommends an alliance, with the way to join it at once.</summary>
public sealed class ViewAllianceRecommendLogic : UIViewDataBind
{
    public const string DialogName = "allianceRecommendMail";
    private const string TimeFormat = "yyyy/MM/dd HH:mm";

    public static ViewAllianceRecommendLogic? instance;
    public static long currentInviteUnionId;

    public ChatInfo.Chat? reportInfo;
    public UnionRecommendation? reportInfoJson;
    public string reportTime = "";

    public static ViewAllianceRecommendLogic? Instance => instance.Live();

    /// <summary>An alliance id that did not parse is 0: such a letter cannot join anything.</summary>
    public static bool CanJoin => currentInviteUnionId > 0;

    protected override void StartBegin()
    {
        instance = this;
        var id = AChatManager.currentReportId;
        // Zero means that no letter is chosen; OnDestroy puts it back to that.
        if (id == 0)
            return;
        // The letters listed by the system mail screen come first, and the chat messages are
        // searched only when the id is not among them.
        reportInfo = ViewSystemListAdapter.reportsDict.GetValueOrDefault(id)
            ?? AChatManager.ReportInfo.chatMsgs.Find(mail => mail.msgId == id);
        if (reportInfo is null)
            return;
        reportInfoJson = UnionRecommendation.Parse(reportInfo.msgText);
        reportTime = AGameTools.ServerTime2HUDTime(reportInfo.time).ToString(TimeFormat, CultureInfo.InvariantCulture);
        currentInviteUnionId = reportInfoJson.unionId;
    }

    protected override void Bind(DataBind element)
    {
        if (reportInfoJson is not { } letter)
            return;
        switch (element.key)
        {
            case "AllianceFlag":
                element.SetIcon(letter.unionIcon);
                break;
            case "hero_name":
                element.SetText(letter.inviteRoleName);
                break;
            case "CountryFlag":
                element.Image.Sprite = ViewCountryFlagLogic.GetFlag(letter.countryFlag);
                break;
            case "allianceName":
                element.SetText(letter.unionName);
                break;
            case "AllianceFightNum":
                element.SetText($"{letter.unionfight}");
                break;
            case "title_date":
                element.SetText(reportTime.Split(' ')[0]);
                break;
            case "title_time":
                // The time format has one space, so the split gives the date at 0 and the time at
                // 1. An unset reportTime has no second part, and the pattern then yields a blank
                // instead of an index error.
                element.SetText(reportTime.Split(' ') is [_, var time, ..] ? time : "");
                break;
            case "AllianceMemberNum":
                element.SetText(letter.unionCount);
                break;
            case "hero_head":
                element.SetIcon("systemNpchead");
                break;
            case "btn_join":
                element.OnClick(() => Join(element.Button));
                // The click handler is attached either way, and Join checks CanJoin again, so a
                // greyed button has two barriers against sending an id of 0.
                if (!CanJoin)
                    Disable(element.Button);
                break;
        }
    }

    protected override void StartEnd()
    {
        if (reportInfo is null || reportInfoJson is null)
            return;
        GetDataBind("text_content")?.SetText(reportInfoJson.textId.ToI18NString());
        AChatManager.currentReportCellMapper.Live()?.unreadTag.SetActive(false);
        if (ViewSystemListAdapter.reportsDict.GetValueOrDefault(reportInfo.msgId) is { } listed)
            listed.isRead = true;
        // The read marks are set before the unread number is refreshed and saved, so that the
        // refresh already meets this letter as read.
        reportInfo.isRead = true;
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
    }

    protected override void OnDestroy()
    {
        if (reportInfo is not null)
            DoModule("delete_attachment_not_receive");
        AChatManager.currentReportId = 0;
        AChatManager.currentPredictiveChatPartner = 0;
        AChatManager.currentPredictiveChatPartnerName = "";
        base.OnDestroy();
    }

    /// <summary>Joins once: the button greys and no longer answers.</summary>
    private static void Join(Button button)
    {
        if (!CanJoin)
            return;
        ANetManager.SocketGameSend(INSTRUCTION_JOIN_RECOMMEND_ALLIANCE, stream => stream.WriteInt64(currentInviteUnionId));
        // Disabled right after sending, without waiting for the answer, so a second press cannot
        // send the request again. The answer is handled in ViewUnionRecommendLogic.ShowJoined.
        Disable(button);
    }

    private static void Disable(Button button)
    {
        AGameTools.MakeRectTransformGray(button, true);
        button.Interactable = false;
    }
}
