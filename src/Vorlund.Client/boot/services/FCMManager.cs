/*
 * Stores the push token as it arrives and sends analytics events. OnStart subscribes to the token
 * on mobile devices, and OnToken saves it in the settings, from which Token reads it. The static
 * LogEvent methods need no instance: each builds its parameters and goes through LogEvent, which
 * drops the event when IsSkipLogEvent says so.
 */
namespace Vorlund.Client.Boot;

/// <summary>The push token and the analytics events.</summary>
public sealed class FCMManager : Component
{
    private const string TokenKey = "fcmtoken";
    private const int CityCentreAchievement = 5;

    /// <summary>The last token that the push service handed out, in this run or an earlier one.</summary>
    public static string Token => Settings.GetString(TokenKey);

    /// <summary>
    /// True off mobile, or when the configuration turns analytics off.
    /// </summary>
    public static bool IsSkipLogEvent() => !Platform.IsMobile || AppConfig.GetBoolValue(AppConfig.Key.SkipFirebaseAnalytics);

    /// <summary>
    /// Keys must differ within one call, as ToDictionary throws on a repeated one.
    /// </summary>
    public static void LogEvent(string name, params (string Key, object Value)[] parameters)
    {
        if (!IsSkipLogEvent())
            OutsideServices.Phone.LogAnalytics(new TrackedEvent(name, parameters.ToDictionary()));
    }

    /// <summary>
    /// The level is sent as a number, the account id as text.
    /// </summary>
    public static void LogEventLevelUp(long accountId, int level)
    {
        ADebug.Log("LogEventLevelUp : {0}  userLevel:{1}", accountId, level);
        LogEvent("level_up", ("level", level), ("character", $"{accountId}"));
    }

    public static void LogEventLogin()
    {
        ADebug.Log("LogEventLogin : login");
        LogEvent("login", ("method", "login"));
    }

    public static void LogEventTutorialBegin() => LogEvent("tutorial_begin");
    public static void LogEventTutorialEnd() => LogEvent("tutorial_complete");
    public static void LogEventNewUser() => LogEvent("campaign_details", ("campaign", "new_user"));
    public static void LogEventAchievement() => LogEvent("unlock_achievement", ("achievement_id", CityCentreAchievement));
    /// <summary>
    /// The id is the current time in ticks, so it does not tell which group was joined.
    /// </summary>
    public static void LogEventJoinChatGroup() => LogEvent("join_group", ("group_id", Clock.UtcNow.Ticks));
    /// <summary>
    /// The item id carries the outcome: 1 for a success, 0 for a failure.
    /// </summary>
    public static void LogEventFBShareResult(bool success) =>
        LogEvent("share", ("content_type", "fbshare"), ("item_id", success ? 1 : 0));

    protected override void OnStart()
    {
        if (Platform.IsMobile)
            OutsideServices.Phone.SubscribePushToken(OnToken);
    }

    private static void OnToken(string token)
    {
        // The token itself is kept out of the log.
        ADebug.Log("Received Registration Token: ***");
        // An empty token does not overwrite the one saved earlier.
        if (token == "")
            return;

        Settings.Set(TokenKey, token);
        // Saved at once, so that the next run can read it before a new token comes.
        Settings.Save();
    }
}
