/*
 * Fetches the announcements over HTTP when the login view is enabled and hands them to the
 * announcement board. GetGameNotice sends the request, and the answer comes back through
 * callbacks. OnNotices stores the parsed reply in ViewGameNoticeLogic.noticeText and then
 * refreshes the unread badges; an empty or unparsable reply leaves the earlier announcements in
 * place.
 */
namespace Vorlund.Client.Boot;

// The announcements of the game's operators.
public sealed partial class LoginManager
{
    private const long NoAccount = 1;

    public static void GetGameNotice()
    {
        var accountId = ANetModulesDataAtlas.userInfo.tavId;
        var address = GameUtils.MergeHttpParam(
            AppConfig.GetValue(AppConfig.Key.HttpServer),
            "logic", "HttpAnnouncement",
            "appId", SDKMsg.Instance.AppId,
            "channelId", SDKMsg.Instance.ChannelId,
            "serviceId", ANetManager.GameServerInstanceID,
            "language", ALocalizeManager.Instance.CurrentLanguageNick,
            "advertisingId", NetHelper.advertisingId) + (accountId == NoAccount ? "" : $"&uid={accountId}");
        ADebug.Log("{0} Get Game Notice request = {1}", nameof(LoginManager), address);
        AsyncWebHttp.DoUrl(address, result => OnNotices(result.Text), result => LogNoticeFailure(result.error));
    }

    private static void LogNoticeFailure(string? error) =>
        ADebug.Log("{0} Get Game Notice response error = {1}", nameof(LoginManager), error);

    private static void OnNotices(string reply)
    {
        if (reply == "")
        {
            return;
        }

        ADebug.Log("{0} Get Game Notice response = {1}", nameof(LoginManager), reply);
        if (NoticeText.Parse(reply) is not { } notices)
        {
            LogNoticeFailure("the reply is not JSON");
            return;
        }

        ViewGameNoticeLogic.noticeText = notices;
        // The board stores the version when it opens, so until then a reply with the new version
        // clears the read titles again. The clearing must come before SetLoginViewUnread, which
        // would otherwise count the new announcements against the old titles.
        if (notices.version != Settings.GetString(ViewGameNoticeLogic.VersionKey, NoticeText.NoVersion))
        {
            Settings.Remove(ViewGameNoticeLogic.ReadTitlesKey);
            Instance.Live()?.isFirstOpenNotice = true;
        }

        ViewGameNoticeLogic.SetLoginViewUnread();
    }
}
