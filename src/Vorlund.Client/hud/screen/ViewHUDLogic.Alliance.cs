namespace Vorlund.Client.Hud;

// The alliance's badge and its two shortcuts: help all, and sign in.
public sealed partial class ViewHUDLogic
{
    private const string AllianceBadgeKey = "btn_uni_num";
    private const string HelpKey = "btn_help";
    private const string SignInKey = "btn_alliancesignin";
    private const int DailyGifts = 10;
    private const int GiftsPerVipLevel = 10;

    // Rank 1 is the leader's.
    private const int LowestRankForApplications = 4;
    private const int LowestRankForRedTag = 2;

    /// <summary>The alliance's dialogs clear these once the player has seen the donations, and the gifts.</summary>
    public bool firstIntoUnion = true, firstIntoUnionGift = true;

    private static int HelpRequests => UnionInfo.UserUnion.GetUnionHelperNum();

    public static void SetAllianceSign() => Instance?.ShowSignIn(ANetModulesDataAtlas.marks.Count > 0);

    public void OnMarksClean() => ANetModulesDataAtlas.marks.Clear();

    /// <summary>The alliance gifts that the player may still claim today.</summary>
    public int GetUnionGiftResidualGetTime()
    {
        if (UnionInfo.UserUnion.GetUserSelf()?.memberGift.gotNum is not { } claimed)
            return 0;
        var vip = ANetModulesDataAtlas.vipInfo;
        var extra = vip.state == VipInfo.Active ? vip.level * GiftsPerVipLevel : 0;
        return Math.Max(0, DailyGifts + extra - claimed);
    }

    public bool CanUnionDonate() => User.isJoinUnion && UnionInfo.UserUnion.GetUserSelf()?.donationState == 0;

    public void OnUserUnionUpdate()
    {
        OnHelpInfoUpdated();
        if (!User.isJoinUnion)
            allianceWarButton.Node.SetActive(false);
        UnionInfo.UserUnion.UpdateHelperList(runCallbacks: false);
    }

    public void OnUnionTaskAvailablePrizeCountUpdate() => RefreshDataBind(AllianceBadgeKey);

    public void OnUnionTaskAvailablePrizeCountUpdate(int _) => RefreshDataBind(AllianceBadgeKey);

    public void OnAllianceCityUpdate() => RefreshDataBind(AllianceBadgeKey);

    public void OnMilitaryOnUpdate() => RefreshDataBind(AllianceBadgeKey);

    public void OnHelpInfoUpdated() => RefreshDataBind(HelpKey, AllianceBadgeKey);

    public void OnBattleNumChange()
    {
        RefreshDataBind(AllianceBadgeKey);
        SetRadarWarning();
    }

    private static int OneIf(bool condition) => condition ? 1 : 0;

    private int CountAllianceNews() =>
        HelpRequests + CountOfficersNews() + CountGifts() + CountRewards()
        + UnionInfo.UnionBattleNum
        + OneIf(firstIntoUnion && CanUnionDonate())
        + OneIf(UnionInfo.UserUnion.hasCanOperateBuild)
        + OneIf(UnionInfo.UserUnion.hasCanApportTax)
        + UnionInfo.UserUnion.militaryRedPointNum
        + UnionInfo.UserUnion.militaryTaskRedPointNum
        + UnionInfo.UserUnion.militaryIssueTaskNum;

    private static int CountOfficersNews()
    {
        var rank = UnionInfo.UserUnion.GetUserSelf()?.rank;
        return (rank <= LowestRankForApplications ? UnionInfo.UserUnion.applyInfoList.Count : 0)
            + OneIf(rank <= LowestRankForRedTag && UnionInfo.redTagFlag);
    }

    /// <summary>One for each unopened gift, and one for the gift page itself.</summary>
    private int CountGifts()
    {
        var mayClaim = firstIntoUnionGift || GetUnionGiftResidualGetTime() != 0;
        var unopened = mayClaim ? UnionInfo.UserUnion.CountUnopenedGifts() : 0;
        return unopened + OneIf(unopened > 0);
    }

    /// <summary>
    /// The city income is counted as it stands now, as the alliance's panel counts it: its record keeps the seconds gathered
    /// as of the last look, and the record that comes at login says none, so that a full gathering went uncounted until the
    /// panel had looked at it and the next change to the alliance, such as a chest opened, showed it.
    /// </summary>
    private static int CountRewards()
    {
        var income = AllianceCityController.GetInstance().Arg;
        income?.RefreshTimer();
        return AllianceTask.availableAlliancePrizeCount
            + AllianceTask.availableAllyPriceCount
            + OneIf(income?.canGetReward == true)
            + (income?.canGetRedPointNum ?? 0)
            + (AllianceBuildingController.Instance.territoryData?.hasGet ?? 0)
            + MilitaryRankController.GetInstance().canGetRedPointNum;
    }

    private void BindHelpAll(DataBind element)
    {
        uiNode.helpAllButton = element.Button;
        element.SetActive(User.isJoinUnion && HelpRequests > 0);
        element.OnClick(() =>
        {
            ACustomExpression.Helpall();
            element.SetActive(false);
        });
    }

    private void ShowSignIn(bool isShown)
    {
        this[SignInKey].SetActive(isShown);
        this[SignInKey].OnClick(() => DoModule("hud_allianceSignIn"));
    }
}
