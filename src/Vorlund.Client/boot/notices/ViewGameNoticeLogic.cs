/*
 * Shows the announcements as tabs with one text beside them, and keeps the titles already read in
 * the settings. LoginManager fills noticeText before the board needs it; StartEnd then records the
 * version, shows the tabs and chooses the first. Choose marks a title as read, which recounts the
 * unread ones and refreshes the badges elsewhere.
 */
using System.Text.Json;

namespace Vorlund.Client.Boot;

/// <summary>The announcement board, and the record of what the player has read.</summary>
public sealed class ViewGameNoticeLogic : UIViewDataBind
{
    public const string VersionKey = "NoticeVersion";

    /// <summary>Despite its name, this setting holds the titles that have been read.</summary>
    public const string ReadTitlesKey = "NoticeUnRead";

    public static NoticeText noticeText = new(NoticeText.NoVersion, []);

    public ListView server_list = null!;
    public ScrollView info_list = null!;

    /// <summary>Keeps one tab on.</summary>
    public ToggleGroup tGroup = null!;

    public static List<string> ReadTitles => JsonText.Read<List<string>>(Settings.GetString(ReadTitlesKey)) ?? [];

    internal int Chosen { get; private set; }

    public static int GetNoticeUnreadNum()
    {
        var read = ReadTitles;
        // Announcements are told apart by title alone: with titles A, B, B and B read, the count
        // is 1.
        return noticeText.textNews.Count(notice => !read.Contains(notice.tittle));
    }

    public static void AddReadTitle(string title)
    {
        // Union keeps each title once, so choosing the same announcement again does not lengthen
        // the stored list.
        Settings.Set(ReadTitlesKey, JsonSerializer.Serialize(ReadTitles.Union([title])));
        SetLoginViewUnread();
    }

    /// <summary>Refreshes the badges of the billboard, the login view and the main screen.</summary>
    public static void SetLoginViewUnread()
    {
        var unread = GetNoticeUnreadNum();
        var billboard = ButtonBuilding.FindBB("Billboard");
        billboard?.SetDataBindActive("work", unread > 0);
        billboard?.SetDataBindActive("free", unread == 0);
        if (LoginManager.Instance.Live() is { } login)
        {
            login.unReadImage.Node.SetActive(unread > 0);
            login.unReadNum.Text = $"{unread}";
        }

        ViewHUDLogic.Instance.Live()?.RefreshMoreUnread();
        ANotifications.OnPhoneBindResultReceived();
    }

    /// <summary>Shows an announcement and counts it as read.</summary>
    internal void Choose(int index)
    {
        // The order matters. Chosen and the read title must be set before server_list.Invalid,
        // because the tabs take their state and red tag from them, and the adapter needs its index
        // before Show. The index must lie within textNews, or the title lookup throws.
        Chosen = index;
        var content = info_list.Node.GetComponentInChildren<ListView>()!;
        content.Node.GetOrAddComponent<ViewNoticeInfoListAdapter>().index = index;
        content.Show<ViewNoticeInfoListAdapter>();
        info_list.VerticalPosition = 1;
        AddReadTitle(noticeText.textNews[index].tittle);
        server_list.Invalid();
    }

    protected override void StartBegin() => tGroup = server_list.Node.GetOrAddComponent<ToggleGroup>();

    protected override void StartEnd()
    {
        // Marks this version as seen, so that the next reply carrying it keeps the read titles.
        Settings.Set(VersionKey, noticeText.version);
        AUIManager.CloseDialog(ViewLoginLogic.DialogName);
        Dialog.AddClosed(_ => OfferLogin());
        server_list.Show<ViewNoticeToggleListAdapter>();
        this["empty"].SetActive(noticeText.textNews.Count == 0);
        if (noticeText.textNews.Count > 0)
            Choose(0);
    }

    protected override void OnLateUpdate()
    {
        const float slack = 1;
        var (tabs, window) = (server_list.Node.WorldRect, server_list.Node.Parent!.WorldRect);
        // The slack hides the arrows for tiny overhangs: with the window's top at 500, tabs
        // reaching 500.5 show no arrow, and 502 does.
        this["up"].SetActive(tabs.Max.Y > window.Max.Y + slack);
        this["down"].SetActive(tabs.Min.Y < window.Min.Y - slack);
    }

    private static void OfferLogin()
    {
        if (SDKMsg.Instance.IsUseQuorrinLogin
            && !StoredCredentials.Exist && LoginManager.Instance.Live() is { isFirstOpenNotice: true } login)
        {
            // Cleared before the dialog opens, so closing the board again does not offer the login
            // until another new version arrives.
            login.isFirstOpenNotice = false;
            login.OnClickDown();
        }
    }
}
