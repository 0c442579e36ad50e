namespace Vorlund.Client.Hud;

// What the main screen offers unasked: an alliance, the social network, the gift pack and the daily offer.
public sealed partial class ViewHUDLogic
{
    private const string AllianceInvitation = "allianceInviteEntrance";
    private const string SocialInvitation = "facebook_Invitation";
    private const string GiftDialog = "giftView_new";
    private const float RecommendationDelay = 1.618f;
    private const int AllianceInvitationLevel = 4;

    /// <summary>The gift dialog waits for this many frames in which nothing covers the city.</summary>
    private const int GiftDelayFrames = 20;

    /// <summary>The invitations that have been offered since the login.</summary>
    public static readonly HashSet<string> recommendDialogSet = [];

    public Button dailyRecommendation = null!;

    /// <summary>The seconds since <see cref="serverTimeStamp"/>, at which the daily offer's countdown began.</summary>
    public float existTime;
    public long serverTimeStamp;

    private int upDateFrames;
    private bool firstOK;

    private static bool IsGuideRunning => BGuide.Instance.IsGuideRunning();

    public static void UpdateUnionHintSecond()
    {
        if (Instance != null && !hasRecommendUI() && !recommendAlliance())
            recommendFB();
    }

    public static bool hasRecommendUI() => new[] { AllianceInvitation, SocialInvitation, GiftDialog }.Any(AUIManager.IsDialogOpen);

    /// <summary>Invites a player without an alliance to one, once for each login. True if it did.</summary>
    public static bool recommendAlliance()
    {
        if (User.baseLevel < AllianceInvitationLevel || User.isJoinUnion || User.unionCD != null)
            return false;
        if (recommendDialogSet.Contains(AllianceInvitation) || UnionInfo.recommendUnionList.Count == 0)
            return false;
        if (AUIManager.GetCurrentDialog()?.dialogName != DialogNames.HUD)
            return false;

        var isPicked = ViewSystemInvitationLogic.ChooseUnion();
        if (!isPicked || IsGuideRunning || !BGuide.Instance.IsForceGuideOver())
            return false;
        ACustomExpression.ShowView(AllianceInvitation);
        return recommendDialogSet.Add(AllianceInvitation);
    }

    public static bool recommendFB() =>
        !recommendDialogSet.Contains(SocialInvitation)
        && !ViewFacebookInvitation.IsDismissed
        && FacebookMsg.checkShowInvitationUI()
        && recommendDialogSet.Add(SocialInvitation);

    private static IEnumerator UpdateUnionHint()
    {
        yield return Wait.Seconds(RecommendationDelay);
        UpdateUnionHintSecond();
    }

    private void HUDTop()
    {
        var isGiftWaiting = ViewFirstGoodsLogic.openFlag && ViewFirstGoodsLogic.IsOffered;
        if (!isGiftWaiting || AUIManager.IsDialogOpen(GiftDialog) || !ASceneManager.isInCity || !IsHudOnTop())
            return;
        if (!firstOK)
        {
            (upDateFrames, firstOK) = (0, true);
            return;
        }
        // The gift's countdown starts from the server's clock, which the first heartbeat may not have brought yet.
        if (++upDateFrames < GiftDelayFrames || !Global.IsServerTimeKnown)
            return;

        firstOK = false;
        if (!IsSwitch2CityCallbackNull() || IsGuideRunning)
            return;
        ViewFirstGoodsLogic.ShowOffer();
    }

    private void CountDownDailyOffer()
    {
        if (!dailyRecommendation.Node.Active)
            return;

        existTime += Clock.DeltaTime;
        var expiresAt = ViewFirstGoodsLogic.firstGoodsSimplyInfo.expireTime / TimeSpan.MillisecondsPerSecond;
        var secondsLeft = expiresAt - serverTimeStamp - (long)existTime;
        if (secondsLeft < 1)
        {
            dailyRecommendation.Node.SetActive(false);
            return;
        }
        var countdown = this["name_activity_sp2"].Text;
        VorlundTools.SetRtlTextUseCoroutinetUseFalse(countdown);
        countdown.Text = Global.IsServerTimeKnown ? VLTime.SecondsAsFormattedString(secondsLeft, showZeroHour: false) : "";
    }
}
