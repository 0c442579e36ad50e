/*
 * Refreshes the widget of a few special buildings from the player's state outside the building
 * record, such as the skin, incoming attacks, rewards or account binding. Each refresh except
 * UpdateSkin starts with SetNormalState, which empties OnClick, restores the ring tap and hides
 * the bubbles; without that, handlers would pile up from one refresh to the next. What a building
 * then offers is added on top, as a bubble with its own ClickHandler or a further tap. UpdateSkin
 * and UpdateNewsService also run as event listeners, so they must be able to run repeatedly.
 */
namespace Vorlund.Client.City;

// The buildings that show the player's own affairs: the centre, the radar, notices, gifts and the account.
public sealed partial class ButtonBuilding
{
    private const float ActivityIconScale = 0.8f;

    private static readonly int[] TrackedCentreLevels = [1, 5, 10, 20];

    private static void TrackCentreLevel(int level)
    {
        // The level is tested first, so that the setting is not used up before the level is
        // reached.
        if (level >= 8 && IsFirstTime("AdjustCityCenter8"))
        {
            AdjustManager.TrackEvent(AdjustManager.TraceEvent_HighRechargeTrendPlayer);
            AdjustManager.TrackEvent(AdjustManager.TraceEvent_PlayerMaturity);
        }
        if (level >= 5 && IsFirstTime("AdjustCityCenter5"))
            FCMManager.LogEventAchievement();
        // Every threshold reached is passed on again at each refresh: level 12 gives
        // CityCenterLv1, CityCenterLv5 and CityCenterLv10.
        foreach (var reached in TrackedCentreLevels.Where(threshold => level >= threshold))
            Tracking.TrackOnce($"CityCenterLv{reached}");

        static bool IsFirstTime(string setting)
        {
            if (Settings.GetInt(setting) != 0)
                return false;
            // Saved before the caller sends its event, so a later run of the game does not count
            // it as the first time again.
            Settings.Set(setting, 1);
            Settings.Save();
            return true;
        }
    }

    private void UpdateCityCenter()
    {
        SetNormalState();
        RobotController.GetInstance().OpendDo();
        UpdateSkin();
        TrackCentreLevel(Info.level);
    }

    /// <summary>Leaves the tap and the bubbles alone, so that a change of skin cannot take away a free finish.</summary>
    private void UpdateSkin()
    {
        var skinId = BaseSkinManager.Instance.CurrentId;
        var skin = BaseSkinManager.IsDefaultSkin(skinId) ? null : ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId);
        // The default skin, or a skin without data, takes the picture of the level tier. A skin
        // whose icon is empty has no flat picture and is shown as a model instead.
        var picture = skin is null ? TierPicture : skin.icon;
        var isModel = string.IsNullOrEmpty(picture);
        SetDataBindActive("defaultskin", !isModel);
        SetDataBindActive("cityskin", isModel);
        if (isModel)
            BaseSkinManager.CreateModel(uiDataBindDict["cityskin"].Node, skinId, "_ui", useTemplateScale: false)?.Play("Idle");
        else
            uiDataBindDict["defaultskin"].SetIcon(picture);
    }

    private void UpdateRadar()
    {
        SetNormalState();
        var isWarning = WorldExpeditionTroop.attackMeExpeditionTroopList.Count > 0
            || ACustomExpression.isGuideRaderWarning
            || UnionInfo.UnionFortressBeAttacked;
        // Set before the early return, so that the main screen's warning also goes out when no
        // cause is left.
        ViewHUDLogic.Instance?.RadarWarning.SetActive(isWarning);
        if (!isWarning)
            return;
        // The bubble hangs over the map's radar node instead of this widget.
        var pick = enablePick("foodbig", CityMapManager.instance!.radar);
        pick.Sign.Require<Image>().Enabled = false;
        pick.Node.FindDescendant("icon")!.SetActive(false);
        pick.Node.FindDescendant("warning")!.SetActive(true);
        pick.ClickHandler = () => AUILogic.ShowViewInState("radar_view");
    }

    private void UpdateBillboard()
    {
        SetNormalState();
        ViewGameNoticeLogic.SetLoginViewUnread();
    }

    private void UpdateWelfareCenter()
    {
        SetNormalState();
        if ((int)ANetModulesDataAtlas.isCrossServerWar == 1
            || ANetModulesDataAtlas.activityInfo.FirstWelfareWithReward() is not { } welfare)
        {
            return;
        }
        var pick = enablePick(welfare.iconId);
        pick.icon?.Node.SetScale(ActivityIconScale);
        pick.ClickHandler = () => ViewNewActivityCenterLogic.GetNewActivityDetailInfo(welfare.id);

        // The main screen's gift stands over the same spot, and stays in front whichever of the two came first: the bubble
        // that a restart drew last covered the gift that the game had shown until then.
        ViewHUDLogic.Instance?.activityPick.Live()?.Node.BringToFront();
    }

    private void UpdateNewsService()
    {
        SetNormalState();
        if (!GameSwitch.GetAccountBindingSwitch())
        {
            Enabled = true;
            // Added beside the ring's handler and not through ButtonAddEvent, so noMoveEvent is
            // unchanged and TapOpensRing stays true.
            OnClick.Add(() => ACommonDialogUtils.Instance.ShowInternationalTip("building_not_unlocked"));
        }
        else if (!LoginController.blockLogin && ATargetPickManager.instance.Live() is { } picks)
        {
            // Away from the city there are no bubbles; the city's next drawing brings this one.
            ShowAccountPick(ShowPick("fb", () => picks.SpawnFBPick(0, 0, Node, PickOffset, null)));
        }
    }

    private void ShowAccountPick(TargetPick pick)
    {
        var sdk = SDKConfig.Instance;
        var isBound = ExternalAccount.IsFaceBookBinded();
        var logo = pick.Sign.Find("facebook")!;
        logo.SetActive(!isBound);
        pick.Sign.Find("gold")!.SetActive(isBound);
        if (isBound)
        {
            // ShowPick has just made the bubble visible; an account bound through Google or mail
            // hides it again.
            pick.Node.SetActive(!sdk.BindTypeIsGoogle() && !sdk.BindTypeIsMail());
            pick.ClickHandler = FacebookHelper.Instance.openFansUrl;
            return;
        }
        OnClick.Add(() => AGameTools.OpenFBDialog());
        pick.ClickHandler = () => AGameTools.OpenFBDialog();
        AGameTools.SetImageSprite(
            logo.Require<Image>(), sdk.BindTypeIsMail() ? "fbtubiao3" : sdk.BindTypeIsGoogle() ? "fbtubiao2" : "fbtubiao");
    }
}
