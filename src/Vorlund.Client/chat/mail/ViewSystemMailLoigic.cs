/*
 * Shows the one mail that AChatManager.currentReportId points to. StartBegin looks it up and keeps
 * it in the static chatInfo, which the other methods read. StartEnd closes the dialog if nothing
 * was found; otherwise it marks the mail read, sets the titles, calls init for sender, date and
 * claim button, and then shows the claim state, the lock and the content list.
 */
using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.Chat;

/// <summary>One system mail or alliance notice: who sent it and when, its text, its attachment with the claim, and its lock.</summary>
public sealed class ViewSystemMailLoigic : UIViewDataBind
{
    public const string DialogName = "mail_system";

    public static ViewSystemMailLoigic? instance;
    public static ChatInfo.Chat chatInfo = new();

    public ListView content_list = null!;

    /// <summary>Reads the mail again, as after a claim, and shows it anew.</summary>
    public void Restart()
    {
        DrawAgain();
    }

    public void SetLockSprite()
    {
        this["panel_locking"].SetActive(chatInfo.isLock);
        this["panel_unlock"].SetActive(!chatInfo.isLock);
        // The row in the list behind has its own lock mark, which is changed along with the
        // dialog's, but only while the system list is live.
        if (ViewSystemListAdapter.instance.Live() is not null)
            AChatManager.currentReportCellMapper.Live()?.lockTag.SetActive(chatInfo.isLock);
    }

    protected override void StartBegin()
    {
        instance = this;
        // The system list is searched first, then the mail box. If neither holds the id, a blank
        // Chat stands in, so chatInfo is not null and StartEnd can tell by a msgId of 0.
        chatInfo = ViewSystemListAdapter.reportsDict.GetValueOrDefault(AChatManager.currentReportId)
            ?? ViewMailLogic.reportsDict.GetValueOrDefault(AChatManager.currentReportId) ?? new ChatInfo.Chat();
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The mail is read from chatInfo when the button's action begins, not when it is bound.
        if (element.key == "btn_collect")
            actionInModuleBegin += () => AChatManager.rewardChat = chatInfo;
    }

    protected override void StartEnd()
    {
        // Returning here keeps the blank mail from being marked read and from filling the dialog.
        if (chatInfo.msgId == 0)
        {
            ViewMailLogic.ShowTip("mail_report_missing");
            Close();
            return;
        }
        AChatManager.currentReportCellMapper.Live()?.unreadTag.SetActive(false);
        chatInfo.isRead = true;
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: true);
        if (chatInfo.reportType == REPORTTYPE_UNION_NOTICE)
        {
            this["title_from"].SetLocalized("mail_from_union");
            this["title_mian"].SetLocalized("union");
        }
        // Comes after the notice's default heading so that a title of the mail's own replaces it;
        // an empty title or "no_title" leaves what is there.
        if (chatInfo.title is { Length: > 0 } and not "no_title")
            this["title_mian"].SetText(AGameTools.GetStringContentFormat(chatInfo.title));
        init();
        var isClaimed = chatInfo.isGeted;
        AUILogic.EnableCostButton(this["btn_collect"].Button, !isClaimed);
        this["text_collect"].SetLocalized(isClaimed ? "Havetoreceive" : "collect");
        SetLockSprite();
        content_list.Show<ViewSystemReportListAdapter>();
    }

    private void init()
    {
        var sent = AGameTools.ServerTime2HUDTime(chatInfo.time);
        this["title_date"].SetText(sent.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
        this["title_time"].SetText(sent.ToString("HH:mm", CultureInfo.InvariantCulture));
        if (chatInfo.reportType == REPORTTYPE_UNION_NOTICE)
        {
            AGameTools.GetHeadIcon(this["hero_head"].Image, chatInfo.headPic, chatInfo.headPicType, chatInfo.headPicName);
            this["hero_name"].SetText(chatInfo.speakerName);
        }
        else
        {
            this["hero_head"].SetIcon("systemNpchead");
            this["hero_name"].SetLocalized("mail_from_system");
        }
        // Only a mail with gifts has the claim button; once claimed, it stays visible but StartEnd
        // disables it and changes its text.
        this["btn_collect"].SetActive(ViewMailLogic.Gifts(chatInfo).Count > 0);
        // The rows take their unread mark from isRead, so StartEnd sets that before calling init.
        // A hidden list is not rebuilt.
        if (ViewSystemListAdapter.instance.Live() is { } list && list.Node.ActiveInHierarchy)
            list.Rebuild();
    }
}
