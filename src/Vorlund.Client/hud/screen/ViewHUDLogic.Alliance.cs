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

    private static int HelpRequests => Pending.Call("UnionInfo.GetUnionHelperNum", 0);

    public static void SetAllianceSign() => Instance?.ShowSignIn(Pending.Call("ANetModulesDataAtlas.marks", 0) > 0);

    public void OnMarksClean() => Pending.Call("ANetModulesDataAtlas.marks");

    /// <summary>The alliance gifts that the player may still claim today.</summary>
    public int GetUnionGiftResidualGetTime()
    {
        if (Pending.Call<int?>("UnionMemberInfo.memberGift.gotNum", null) is not { } claimed)
            return 0;
        var vip = ANetModulesDataAtlas.vipInfo;
        var extra = vip.state == VipInfo.Active ? vip.level * GiftsPerVipLevel : 0;
        return Math.Max(0, DailyGifts + extra - claimed);
    }

    public bool CanUnionDonate() => User.isJoinUnion && Pending.Call<int?>("UnionMemberInfo.donationState", null) == 0;

    public void OnUserUnionUpdate()
    {
        OnHelpInfoUpdated();
        if (!User.isJoinUnion)
            allianceWarButton.Node.SetActive(false);
        Pending.Call("UnionInfo.UpdateHelperList", false);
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
        + Pending.Call("UnionInfo.UnionBattleNum", 0)
        + OneIf(firstIntoUnion && CanUnionDonate())
        + Pending.Call("UnionInfo.hasCanOperateBuild", 0)
        + Pending.Call("UnionInfo.hasCanApportTax", 0)
        + Pending.Call("UnionInfo.militaryRedPointNum", 0)
        + Pending.Call("UnionInfo.militaryTaskRedPointNum", 0)
        + Pending.Call("UnionInfo.militaryIssueTaskNum", 0);

    private static int CountOfficersNews()
    {
        var rank = Pending.Call<int?>("UnionMemberInfo.rank", null);
        return (rank <= LowestRankForApplications ? Pending.Call("UnionInfo.applyInfoList", 0) : 0)
            + OneIf(rank <= LowestRankForRedTag && Pending.Call("UnionInfo.redTagFlag", false));
    }

    /// <summary>One for each unopened gift, and one for the gift page itself.</summary>
    private int CountGifts()
    {
        var mayClaim = firstIntoUnionGift || GetUnionGiftResidualGetTime() != 0;
        var unopened = mayClaim ? Pending.Call("UnionUtility.ContainsOpenedItem", 0) : 0;
        return unopened + OneIf(unopened > 0);
    }

    private static int CountRewards() =>
        Pending.Call("AllianceTask.availableAlliancePrizeCount", 0)
        + Pending.Call("AllianceTask.availableAllyPriceCount", 0)
        + OneIf(Pending.Call("AllianceCityController.canGetReward", false))
        + Pending.Call("AllianceCityController.canGetRedPointNum", 0)
        + Pending.Call("AllianceBuildingController.hasGet", 0)
        + Pending.Call("MilitaryRankController.canGetRedPointNum", 0);

    private void BindHelpAll(DataBind element)
    {
        uiNode.helpAllButton = element.Button;
        element.SetActive(User.isJoinUnion && HelpRequests > 0);
        element.OnClick(() =>
        {
            Pending.Open("ACustomExpression.Helpall");
            element.SetActive(false);
        });
    }

    private void ShowSignIn(bool isShown)
    {
        this[SignInKey].SetActive(isShown);
        this[SignInKey].OnClick(() => DoModule("hud_allianceSignIn"));
    }
}
