/*
 * Copies the counts and hints of ViewHudMoreLogic into a menu cell, once at its start and again at
 * each phone-binding event.
 */
namespace Vorlund.Client.Hud;

/// <summary>A cell of the "more" menu, which keeps the badges of its entries up to date.</summary>
public sealed class ViewHUDMoreCellMapper : ListViewCell
{
    public Node? robotShopRedHint;

    public void RefreshUnreadTag()
    {
        ShowBadge("certification", ViewHudMoreLogic.certification);
        ShowBadge("officialaccounts", ViewHudMoreLogic.officialAccount);
        ShowBadge("notice", ViewHudMoreLogic.UnreadNotices);
        GetDataBind("WeekCalendarTag")?.SetActive(ViewHudMoreLogic.HasCalendarHint);
        robotShopRedHint?.SetActive(ViewHudMoreLogic.HasMechShopHint);
    }

    protected override void StartEnd()
    {
        RefreshUnreadTag();
        GetDataBind("facebook")?.OnClick(() => ACustomExpression.ClickFacebookBubble());
        ANotifications.OnPhoneBindReceivedEvent += RefreshUnreadTag;
        // The event is static, so a handler left attached would outlive the cell.
        WhenDestroyed(() => ANotifications.OnPhoneBindReceivedEvent -= RefreshUnreadTag);
    }

    private void ShowBadge(string entry, int count)
    {
        // A count of 0 hides the background, though the number is still written; an element that
        // the cell lacks is skipped.
        GetDataBind(entry + "_numbg")?.SetActive(count > 0);
        GetDataBind(entry + "_num")?.SetText(count);
    }
}
