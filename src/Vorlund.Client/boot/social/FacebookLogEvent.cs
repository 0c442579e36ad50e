/*
 * Defines the names of app events and of their parameters, and sends events on to the social
 * network. LogEvent packs a name and its key/value pairs into one TrackedEvent and gives it to
 * FacebookHelper, which drops it unless event logging was switched on with setAppEventEnable and
 * the network is allowed. The nested classes supply the texts that callers pass as the event name
 * and as the keys.
 */
namespace Vorlund.Client.Boot;

/// <summary>The app events that the social network is told of.</summary>
public static class FacebookLogEvent
{
    public const string EVENT_NAME_LOGIN = "EVENT_NAME_LOGIN";
    public const string EVENT_NAME_INVITES = "EVENT_NAME_INVITES";
    public const string EVENT_NAME_SHARE = "EVENT_NAME_SHARE";

    /// <summary>
    /// The pairs become a dictionary, so a key given twice throws, even while event logging is off.
    /// valueToSum comes before the pairs, so a caller with parameters but no sum passes null for
    /// it, as in LogEvent(AppEventName.Share, null, (AppEventParameterName.Success, 1)).
    /// </summary>
    public static void LogEvent(string name, float? valueToSum = null, params (string Key, object Value)[] parameters) =>
        FacebookHelper.Instance.logAppEvent(new TrackedEvent(name, parameters.ToDictionary()), valueToSum);

    public static class AppEventName
    {
        public const string AchievedLevel = "fb_mobile_level_achieved";
        public const string CompletedRegistration = "fb_mobile_complete_registration";
        public const string Purchased = "fb_mobile_purchase";
        public const string ActivatedApp = "fb_mobile_activate_app";
        public const string AddedPaymentInfo = "fb_mobile_add_payment_info";
        public const string AddedToCart = "fb_mobile_add_to_cart";
        public const string AddedToWishlist = "fb_mobile_add_to_wishlist";
        public const string StartTutorial = "fb_mobile_start_tutorial";
        public const string CompletedTutorial = "fb_mobile_tutorial_completion";
        public const string InitiatedCheckout = "fb_mobile_initiated_checkout";
        public const string Rated = "fb_mobile_rate";
        public const string Searched = "fb_mobile_search";
        public const string SpentCredits = "fb_mobile_spent_credits";
        public const string UnlockedAchievement = "fb_mobile_achievement_unlocked";
        public const string ViewedContent = "fb_mobile_content_view";
        /// <summary>
        /// Reported for failed shares too; the Success parameter tells the two apart.
        /// </summary>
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
        public const string Description = "fb_description";
        public const string MaxRatingValue = "fb_max_rating_value";
        public const string NumItems = "fb_num_items";
        public const string PaymentInfoAvailable = "fb_payment_info_available";
        public const string RegistrationMethod = "fb_registration_method";
        public const string SearchString = "fb_search_string";
        /// <summary>
        /// FacebookHelper sends this with Share as the number 1 or 0, not as a bool.
        /// </summary>
        public const string Success = "fb_success";
    }
}
