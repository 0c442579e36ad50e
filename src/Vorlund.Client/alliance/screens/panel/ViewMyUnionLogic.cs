/*
 * Turns the data in UnionInfo.UserUnion into the texts, pictures, badges and buttons of one
 * screen, chosen by element.key. StartBegin publishes the instance and two callbacks, Bind and
 * BindModule fill the elements and keep references to the flag images and news buttons, and
 * StartEnd works with those references, so it relies on them being bound by then. From there on,
 * events redraw elements through RefreshDataBind. Handlers added in OnEnable come off in
 * OnDisable, while those added in StartEnd stay until the screen is destroyed.
 */
namespace Vorlund.Client.Alliances;

/// <summary>
/// The home screen of a member: the alliance's flag, names, level, leader, members, power and points, its notice and newest
/// news, and the ways to its other screens, with a badge on each that has something waiting. Entries follow the player's rank.
/// </summary>
public sealed partial class ViewMyUnionLogic : UIViewDataBind
{
    /// <summary>
    /// A smaller rank number means more authority: Panel_upgrade shows while MyRank &lt;= 2, so
    /// ranks 1 and 2 see it and rank 3 does not.
    /// </summary>
    private const int HighestRankForFlag = 2, LowestRankForApplications = 4, LowestRankForMail = 4;
    private const int MostShownChats = 99;
    private const int BuildingsLevel = 5;
    private const string LevelText = "lv3";

    public static ViewMyUnionLogic? instance;

    /// <summary>Read once by the donation screen, which then opens the science that levels the alliance up.</summary>
    public static bool needOpenUnionUpLV;

    /// <summary>
    /// The slots lie in the order of NewsColours, because BindModule finds a slot by the index of
    /// its colour there. A slot's newsButton stays unset until that button is bound.
    /// </summary>
    public readonly UnionNews[] unionNewsList = [new(), new(), new()];
    public Image myFlag = null!;
    public Node myFlagParticle = null!;
    public Image myCountryFlag = null!;
    public Action RedPointRefreshCall = null!, OnMilitaryUpdateCall = null!;

    private bool unconformedFirstIntoUnionGiftFlag;
    /// <summary>
    /// One of the four addends of the reward badge in OnUnionRewardUpdate; after changing it, call
    /// that method, or the badge keeps showing the old sum.
    /// </summary>
    private int canGetGiftRedPointNum;

    public static ViewMyUnionLogic? Instance => instance.Live();

    private static UnionInfo Union => UnionInfo.UserUnion;

    /// <summary>
    /// A player missing from the member list counts as the lowest rank, so a check by rank falls
    /// back to the least authority instead of failing on null.
    /// </summary>
    private static int MyRank => Union.GetUserSelf()?.rank ?? UnionMemberInfo.LowestRank;

    private static bool IsCrossServer => ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter;

    public void RefreshFlag(string flagId)
    {
        UnionFlag.Show(myFlag, myFlagParticle, flagId);
    }

    public void RefreshCountryFlag(string flagId) => myCountryFlag.Sprite = ViewCountryFlagLogic.GetFlag(flagId);

    protected override void StartBegin()
    {
        instance = this;
        ViewAllianceBuildingLogic.enterInMap = false;
        ANetModulesDataAtlas.currentBuilding = null;
        // Held in a field so that other code can ask for these badges without knowing their keys.
        // The reward badge needs its own call because its number is summed in OnUnionRewardUpdate
        // and not in this class's Bind switch.
        RedPointRefreshCall = () =>
        {
            RefreshDataBind("btn_chat_numbg", "btn_chat_num", "btn_allianceMilitary_numbg", "btn_allianceMilitary_num");
            OnUnionRewardUpdate();
        };
        OnMilitaryUpdateCall = () => RefreshDataBind("military_icon", "alliance_juxian");
    }

    protected override void StartEnd()
    {
        // Both flag calls write to images that Bind stored, through UnionFlag.Bind and the
        // "flagpic" case, so they cannot move to StartBegin, where those fields are still null.
        RefreshFlag(Union.flagIcon);
        RefreshCountryFlag(Union.nationalFlag);
        RefreshUnionNews();
        RefreshHoldings();
        UnionInfo.SendGetUnionBattleInfoListMessage();
        PreGetUnionLand();
        foreach (var slot in unionNewsList)
            slot.newsButton?.OnClick.Add(() => ShowNews(true));
        this["btn_close"].OnClick(() => ShowNews(false));
        // These two stay subscribed while the screen is merely disabled, unlike the ones in
        // OnEnable. The events are reached through the class UnionInfo and would go on holding
        // this screen, so each needs its counterpart in WhenDestroyed below.
        UnionInfo.OnUnionNewsUpdate += RefreshUnionNews;
        UnionInfo.OnUnionGiftDataUpdate += RefreshGifts;
        WhenDestroyed(() =>
        {
            UnionInfo.OnUnionNewsUpdate -= RefreshUnionNews;
            UnionInfo.OnUnionGiftDataUpdate -= RefreshGifts;
        });
        AUIManager.CloseDialog("modulesDialogWorld");
        Dialog.AddOpened(_ =>
        {
            foreach (var dialog in new[] { "allianceInfoCheckView", "allianceListView", "allianceInviteEntrance" })
                AUIManager.CloseDialog(dialog);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Each subscription here has its counterpart in OnDisable. One added without it would pile
        // up, running its handler once more after every reopening.
        UnionInfo.OnHelpInfoDataUpdate += RefreshDataBind;
        UnionInfo.OnUserUnionInfoDataUpdate += RefreshDataBind;
        UnionInfo.OnUnionMemberDataUpdate += RefreshDataBind;
        UnionInfo.OnBattleNumChange += RefreshDataBind;
        AllianceTask.OnAllianceTaskAvailablePrizeCountUpdate += RefreshDataBind;
        UnionInfo.OnUnionChatInfoDataUpdate += RefreshChat;
        // With no elements bound there is nothing to redraw yet. The check comes after the
        // subscriptions, so updates are heard even when this early return is taken.
        if (dataBindsDic.Count == 0)
            return;
        RefreshDataBind("num_redtag", "btn_help_num", "btn_mamage_num", "btn_allianceWar_num", "btn_allianceTask_num");
        RefreshChat();
        OnUnionRewardUpdate();
    }

    protected override void OnDisable()
    {
        UnionInfo.OnHelpInfoDataUpdate -= RefreshDataBind;
        UnionInfo.OnUserUnionInfoDataUpdate -= RefreshDataBind;
        UnionInfo.OnUnionMemberDataUpdate -= RefreshDataBind;
        UnionInfo.OnBattleNumChange -= RefreshDataBind;
        AllianceTask.OnAllianceTaskAvailablePrizeCountUpdate -= RefreshDataBind;
        UnionInfo.OnUnionChatInfoDataUpdate -= RefreshChat;
        ViewHUDLogic.Instance?.RefreshDataBind("btn_uni_num");
        base.OnDisable();
    }

    /// <summary>What the alliance's cities give the member an hour, of food, metal, oil and alloy.</summary>
    private static void ShowCityRate(DataBind element)
    {
        // Without city data the four rates read 0, so the labels still get a number.
        var arg = AllianceCityController.GetInstance().Arg;
        long[] rates = arg is null ? [0, 0, 0, 0] : [arg.foodRate, arg.metalRate, arg.oilRate, arg.alloyRate];
        // The last character of the key picks the rate: for "cityaddicon_num3", '3' - '1' is 2,
        // which is oilRate. The key must therefore end in 1 to 4, or the index falls outside the
        // array.
        AGameTools.SetResText(element.Text, rates[element.key[^1] - '1']);
    }

    /// <summary>Asks for the territory once it is open and holds land, so that the reward badge counts its tax.</summary>
    private void PreGetUnionLand()
    {
        // Both conditions must hold: level 4 with three lands asks for nothing, and neither does
        // level 5 without land.
        if (Union.level < BuildingsLevel || Union.UnionLandsCount < 1)
            return;
        AllianceBuildingController.Instance.GetLandDetail(result =>
        {
            // The reply may come after this screen has gone, so the current Instance is looked up
            // again instead of using the captured one. A result other than 0 leaves the badge as
            // it is.
            if (result == 0)
                Instance?.OnUnionRewardUpdate();
        });
    }

    /// <summary>The reward badge: city income, territory, offices and gifts.</summary>
    public void OnUnionRewardUpdate()
    {
        // The timer is refreshed before canGetRedPointNum is read for the sum. City or territory
        // data that has not arrived counts as 0, so 2 from cities, no territory data, 1 from
        // offices and 3 from gifts make 6.
        AllianceCityController.GetInstance().Arg?.RefreshTimer();
        var sum = (AllianceCityController.GetInstance().Arg?.canGetRedPointNum ?? 0)
            + (AllianceBuildingController.Instance.territoryData?.hasGet ?? 0)
            + MilitaryRankController.GetInstance().canGetRedPointNum
            + canGetGiftRedPointNum;
        if (GetDataBind("btn_jiangli_num") is not { } badge)
            return;
        badge.SetText($"{sum}");
        // The parent is switched, so the badge disappears together with what surrounds its number.
        // It hides at 0, and during a cross-server war whatever the sum is.
        badge.Node.Parent?.SetActive(sum >= 1 && !IsCrossServer);
    }

    protected override void Bind(DataBind element)
    {
        // The helpers are tried from left to right, and the first to return true ends the work. A
        // key that one of them claims never reaches the switch, so a case added below has no
        // effect for such a key.
        if (BindSlot(element) || BindBadge(element) || ShowEntry(element) || UnionFlag.Bind(element, ref myFlag, ref myFlagParticle))
            return;
        switch (element.key)
        {
            case "flagpic":
                myCountryFlag = element.Image;
                break;
            case "alliance_name":
                element.SetText(AGameTools.NumTotalString("", Union.unionName, $"[{Union.shortName}]"));
                break;
            case "alliance_levelname":
                element.SetLocalized(LevelText, Union.level);
                break;
            case "name_allianceMaster":
                // An alliance whose member list yields no leader shows a blank name instead of
                // failing.
                element.SetText(Union.GetLeader(UnionMemberInfo.LeaderRank).FirstOrDefault()?.name ?? "");
                break;
            case "num_member":
                element.SetText(AGameTools.NumTotalString("/", Union.maxSize, Union.memberList.Count));
                break;
            case "num_fight":
                element.SetText($"{Union.fight}");
                break;
            case "num_integral":
                element.SetText($"{Union.donation}");
                break;
            case "num_myintegral":
                element.SetText($"{Union.GetUserSelf()?.score ?? 0}");
                break;
            case "level_uniongift":
                element.SetLocalized("Lv_tag", Union.unionGiftSet.level);
                break;
            case "text_notice":
                element.Node.Require<RichLabel>().Text = Union.innerNotice;
                break;
            case "panel_havecity":
                element.SetActive(Union.occupiedCitys.Count > 0);
                break;
            case "panel_nocity":
                element.SetActive(Union.occupiedCitys.Count == 0);
                break;
            case "cityaddicon_num1" or "cityaddicon_num2" or "cityaddicon_num3" or "cityaddicon_num4":
                ShowCityRate(element);
                break;
            case "Btn_building1" or "Btn_territory1":
                // Runs on a refresh as well as from BindModule, so the grey follows the alliance's
                // current state. At level 5 without land, Btn_building1 looks normal and
                // Btn_territory1 is grey; at level 4 both are grey.
                ShowLocked(element);
                break;
            case "union_upgrade_arrow":
                ShowLevelUpArrow(element);
                break;
            case "Panel_upgrade":
                element.SetActive(MyRank <= HighestRankForFlag);
                break;
            case "panel_noticeeditbtn":
                // A player missing from the member list yields null, which is not true, so the
                // edit button stays hidden.
                element.SetActive(Union.GetUserSelf()?.HasAuthority("2") == true);
                break;
            case "alliance_verification":
                element.SetActive(GameSwitch.IsBtnOpen("allianceVerification"));
                break;
            case "btn_uniongift":
                element.OnClick(OpenGifts);
                break;
            case "btn_member_go":
                element.OnClick(OpenPoints);
                break;
            case "btn_news":
                element.OnClick(() => ShowNews(true));
                break;
            case "verified_button":
                element.SetActive(IsBound);
                element.OnClick(() => ACommonDialogUtils.Instance.ShowInternationalTip("officialaccounts_tips3"));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_newsInfo_red" or "btn_newsInfo_green" or "btn_newsInfo_blue":
                // The rest of the key is the colour: "btn_newsInfo_red" gives "red", whose
                // position in NewsColours is the slot. All three colours must stand in that array,
                // since IndexOf returns -1 for a missing one and the indexing then throws.
                unionNewsList[Array.IndexOf(NewsColours, element.key["btn_newsInfo_".Length..])].newsButton = button;
                break;
            case "btn_replaceflag":
                ShowEntry(element);
                actionInModuleBegin += () => ViewCountryFlagLogic.way = ViewCountryFlagLogic.CHANGE_FLAG_WAYS.UNION_INFO;
                break;
            case "btn_mail":
                ShowEntry(element);
                break;
            case "btn_allianceDonation":
                actionInModuleBegin += ClearDonationBadge;
                break;
            case "btn_manage" or "btn_member":
                // The brief is made when the action runs and not when the button is bound, so the
                // opened screen gets the alliance as it is at that moment.
                actionInModuleBegin += () => ANetModulesDataAtlas.selectedUnion = Union.ToUnionBriefInfo();
                break;
            case "renzheng_type1_button":
                ShowEntry(element);
                break;
            case "btn_chat":
                actionInModuleBegin += () => ViewChatLogic.isWorld = false;
                break;
            case "btn_noticeEdit":
                actionInModuleBegin += () => ANetModulesDataAtlas.unionNameType = UnionInfo.InnerNoticeText;
                break;
            // Module buttons are bound as such when the screen is made; their look comes again with every refresh.
            case "Btn_building1" or "Btn_territory1":
                ShowLocked(element);
                break;
        }
    }

    /// <summary>
    /// What the alliance's holdings decide: the city income and whether its buildings and territory are open. These are
    /// buttons, which the fill leaves to a refresh, so the panel of an alliance without cities would else show an income.
    /// </summary>
    private void RefreshHoldings() => RefreshDataBind(
        "panel_havecity", "panel_nocity", "cityaddicon_num1", "cityaddicon_num2", "cityaddicon_num3", "cityaddicon_num4",
        "Btn_building1", "Btn_territory1");

    /// <summary>Greys the buildings' and the territory's entries while the alliance's level or land keeps them shut.</summary>
    private static void ShowLocked(DataBind element) => AGameTools.MakeRectTransformGray(element.Button,
        Union.level < BuildingsLevel || (element.key == "Btn_territory1" && Union.UnionLandsCount < 1));

    private static int OneIf(bool condition) => condition ? 1 : 0;

    /// <summary>
    /// The row for the next level decides. At level 4 it is row "5"; if there is no such row, the
    /// alliance has nothing to rise to and the arrow hides. Otherwise the row's clientneed must
    /// hold and the donation must reach its expend, so a donation of 1000 against an expend of 1000
    /// is enough.
    /// </summary>
    private void ShowLevelUpArrow(DataBind element)
    {
        element.SetActive(Union.level < Union.maxlevel);
        var arrow = element.Node.Parent?.GetComponent<Image>();
        if (ADataAtlasManager.GetDataWithTypeById<Alliance>($"{Union.level + 1}") is not { } next)
        {
            element.SetActive(false);
            return;
        }
        // Matching with "is true" makes any result other than the boolean true, null included,
        // count as not met.
        var isDue = ProtoExpression.ExecuteExpressionInfix(next.clientneed) is true && Union.donation >= next.expend;
        element.SetActive(isDue);
        arrow?.Grey = !isDue;
    }

    private void RefreshChat() => RefreshDataBind("btn_chat_numbg", "btn_chat_num");

    /// <summary>
    /// The event passes a number that is not needed here; the parameter exists so that the method
    /// fits the event.
    /// </summary>
    private void RefreshGifts(int _) => RefreshDataBind("num_redtag");
}
