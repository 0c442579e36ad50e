namespace Vorlund.Client.Boot;

/// <summary>The app events that the social network is told of.</summary>
public static class FacebookLogEvent
{
    public static void LogEvent(string name, float? valueToSum = null, params (string Key, object Value)[] parameters) =>
        FacebookHelper.Instance.logAppEvent(new TrackedEvent(name, parameters.ToDictionary()), valueToSum);

    public static class AppEventName
    {
        public const string AchievedLevel = "fb_mobile_level_achieved";
        public const string CompletedRegistration = "fb_mobile_complete_registration";
        public const string Purchased = "fb_mobile_purchase";
        public const string Share = "fb_mobile_share";
        public const string JoinAlliance = "fb_mobile_join_alliance";
        public const string BindFacebookAccount = "fb_mobile_bindfb";
        public const string LinkToFansPage = "fb_mobile_link_fanspage";
    }

    public static class AppEventParameterName
    {
        public const string ContentID = "fb_content_id";
        public const string ContentType = "fb_content_type";
        public const string Currency = "fb_currency";
        public const string Level = "fb_level";
        public const string Success = "fb_success";
    }
}
