/*
 * Counts what waits in the menu and lists its entries. InitUnreadNum works out the two binding
 * counts, which GetMoreUnreadNum adds to the other hints and the menu's cells read as static
 * fields. A server message sets needRecommenUnion, and both that message and the closing of the
 * menu make the main screen refresh its total.
 */
namespace Vorlund.Client.Hud;

/// <summary>The menu behind the main screen's "more" button, and the count of what waits in it.</summary>
public sealed class ViewHudMoreLogic : UIViewDataBind
{
    private const byte Verified = 2;

    public static ViewHudMoreLogic? instance;

    /// <summary>1 while the phone number, or the official account, is still to be bound.</summary>
    public static int certification, officialAccount;

    /// <summary>The server has alliances to recommend.</summary>
    public static bool needRecommenUnion;

    public ListView project_list = null!;

    internal static int UnreadNotices => ViewGameNoticeLogic.GetNoticeUnreadNum();

    internal static bool HasCalendarHint => ActivityWeekCalendarView.hasRedHint;

    internal static bool HasMechShopHint =>
        ANetModulesDataAtlas.userInfo.robotExchangeShop_redHint_tab1 || ANetModulesDataAtlas.userInfo.robotExchangeShop_redHint_tab2;

    public static int GetMoreUnreadNum()
    {
        // The sum reads both static counts, so they are brought up to date first.
        InitUnreadNum();
        var recommendation = needRecommenUnion ? 1 : 0;
        var notices = GameSwitch.IsBtnOpen("notice") ? UnreadNotices : 0;
        var calendar = HasCalendarHint && ANetModulesDataAtlas.isCrossServerWar != AGameConst.CrossServerType.CrossAfter ? 1 : 0;
        int[] counts = [recommendation, certification, officialAccount, notices, calendar];
        ADebug.Log("GetMoreUnreadNum :" + string.Join('-', counts));
        // Both shop tabs together add at most 1: counts of 1, 1, 0, 3 and 0 with a shop hint make
        // 6.
        return counts.Sum() + (HasMechShopHint ? 1 : 0);
    }

    public static void InitUnreadNum()
    {
        certification = CountUnverified("certification", "phone");
        officialAccount = CountUnverified("officialaccounts", "wechat");
    }

    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_UNION_RECC_ACTIVE_UNION_POINT)]
    public static void UnionRecommendHandler(NetStream stream)
    {
        // Only a byte of 1 means a recommendation; any other value also closes its dialog.
        needRecommenUnion = stream.ReadByte() == 1;
        if (!needRecommenUnion)
            AUIManager.TryCloseDialog("allianceRecommendView");
        ViewHUDLogic.Instance?.RefreshMoreUnread();
    }

    /// <summary>Lists the entries anew, and fits the menu's height to them.</summary>
    public void ShowEntries() => project_list.Show<ViewHudMoreListAdapter>();

    protected override void StartBegin()
    {
        instance = this;
        InitUnreadNum();
        WhenDestroyed(() => ViewHUDLogic.Instance?.RefreshMoreUnread());
        // Set before ShowEntries, so that the first fill already fits the height.
        project_list.OnDataFillCompleted = () => project_list.Node.Parent!.Height = project_list.Node.Height;
        ShowEntries();
    }

    /// <summary>
    /// A closed entry counts 0. An open one counts 1 unless its state is Verified, so a kind with
    /// no record counts as still to be bound.
    /// </summary>
    private static int CountUnverified(string entry, string kind) =>
        GameSwitch.IsBtnOpen(entry) && ANetModulesDataAtlas.vertifications.GetValueOrDefault(kind)?.statetype != Verified ? 1 : 0;
}
