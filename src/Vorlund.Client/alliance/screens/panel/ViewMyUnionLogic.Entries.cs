namespace Vorlund.Client.Alliances;

// The ways to the alliance's other screens that need more than their row: those that follow the rank or the binding, the
// gifts, the points and the donation's badge.
public sealed partial class ViewMyUnionLogic
{
    private static bool IsBound =>
        ANetModulesDataAtlas.vertifications.GetValueOrDefault(ViewUnionVerificationLogic.BindType) is { statetype: 1 };

    /// <summary>The entries that follow the player's rank or the binding; a refresh reaches module buttons here only.</summary>
    private static bool ShowEntry(DataBind element)
    {
        bool? isShown = element.key switch
        {
            "btn_replaceflag" => MyRank <= HighestRankForFlag,
            "btn_mail" => MyRank <= LowestRankForMail,
            "renzheng_type1_button" => !IsBound,
            _ => null,
        };
        if (isShown is not { } shown)
            return false;
        element.SetActive(shown);
        return true;
    }

    private void ClearDonationBadge()
    {
        if (ViewHUDLogic.Instance is not { firstIntoUnion: true } hud)
            return;
        hud.firstIntoUnion = false;
        RefreshDataBind("panel_donate_numbg");
        hud.RefreshDataBind("btn_uni_num");
    }

    private void OpenGifts()
    {
        if (unconformedFirstIntoUnionGiftFlag && ViewHUDLogic.Instance is { firstIntoUnionGift: true } hud)
            (unconformedFirstIntoUnionGiftFlag, hud.firstIntoUnionGift) = (false, false);
        ACustomExpression.ShowView("allianceGiftView");
    }

    private static void OpenPoints()
    {
        if (IsCrossServer)
        {
            OpenSuperWeapon();
            return;
        }
        needOpenUnionUpLV = true;
        ACustomExpression.ShowView("allianceScience_store");
    }

    /// <summary>Across servers the points lead to the super weapon's activity, on its third tab, in place of the sciences.</summary>
    private static void OpenSuperWeapon()
    {
        ViewMainActivityCenterLogic.myType = ActivityEntry.CrossServer;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            var summaries = ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.CrossServer);
            if (summaries.Find(summary => summary.type == ActivityInfo.SuperWeaponActvt) is not { } weapon)
                return;
            ViewMainActivityCenterLogic.Select(weapon);
            ActivitySuperWeaponLogic.curTabIndex = 2;
            ActivitySuperWeaponLogic.needChose = false;
            ViewMainActivityCenterLogic.GetActivityDetailInfo(weapon.id, needSummaryList: false);
            AUIManager.CloseDialog("allianceView");
        });
    }
}
