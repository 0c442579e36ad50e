namespace Vorlund.Client.Expr;

// Buttons of the social network, the official pages, the shop's page of charges, the mechs' repair, the season's servers, and
// the ways to get mech chips.
public static partial class ACustomExpression
{
    private const string OfficialAccountKey = "officialAccountAddress";

    [Command(CheckCount = false)]
    public static void BindingID() => FacebookHelper.Instance.Login(_ => { });

    [Command(CheckCount = false)]
    public static void FacebookShare() => FacebookHelper.Instance.facebookShareRequest(null);

    [Command(CheckCount = false)]
    public static void ClickFacebookBubble()
    {
        if (!ExternalAccount.externalAccounts.ContainsKey(ExternalAccount.FACEBOOK))
            AGameTools.OpenFBDialog();
    }

    /// <summary>The player's own address of the official account, or the game's.</summary>
    [Command(CheckCount = false)]
    public static bool OpenGZHAddress()
    {
        var own = ANetModulesDataAtlas.freeTime.weChatAdress;
        OpenPage(own != "" ? own : AppConfig.GetValue(OfficialAccountKey));
        return true;
    }

    /// <summary>
    /// The shop on its page of charges, as the gold of the top bar opens it, whatever tab it showed last; the server's tip in
    /// its place while the server keeps the shop closed, as for every row that opens the shop.
    /// </summary>
    [Command(CheckCount = false)]
    public static void OpenChargeShop()
    {
        if (ChargeShopTip is null)
            ExchangeShopView.ShowViewWithTab(ShopTabType.OTHER);
        else
            ShowView(ExchangeShopView.DialogName);
    }

    [Command(CheckCount = false)]
    public static bool GetBulletInfo()
    {
        TowerDefenseUtils.GetBulletInfo();
        return true;
    }

    [Command(CheckCount = false)]
    public static bool ImmediatelyRepairGold()
    {
        RobotController.GetInstance().RepairSpeedUp();
        return true;
    }

    [Command(CheckCount = false)]
    public static int SeasonServerJudge(object? confirmFirst = null)
    {
        var combine = SeasonCombineController.Instance;
        if (!combine.HasLeaderChoice)
        {
            DataBindView.DoModule(SeasonCombineController.CombineModule);
            return 0;
        }

        if (confirmFirst is true)
            DataBindView.DoModule(SeasonCombineController.CombineModule);
        combine.InquireSureJoinAllianceApply();
        return 0;
    }

    [Command(CheckCount = false)]
    public static bool GetCrossServerAward()
    {
        GroupAwardView.OpenView();
        return true;
    }

    [Command(CheckCount = false)]
    public static bool NewRobotChipsGoToNewMechActivity()
    {
        if (ViewHUDLogic.Instance?.hudNewRobotActivityCenter.Exists() == true)
            ViewMainActivityCenterLogic.OpenEntry(ActivityEntry.Mechs);
        return true;
    }

    [Command(CheckCount = false)]
    public static bool RobotChipsGainActivity1()
    {
        ExchangeShopView.ShowViewWithTab(ShopTabType.MUST_BUY);
        return true;
    }

    [Command(CheckCount = false)]
    public static bool RobotChipsGainActivity2()
    {
        DoModule(ANetModulesDataAtlas.userInfo.isJoinUnion ? "alliance_store" : "alliance_join");
        return true;
    }

    [Command(CheckCount = false)]
    public static bool RobotChipsGainExchangee()
    {
        ExchangeShopView.ShowSpecialOfferTabWithCategoty(SaleCategory.GROWUP);
        ExchangeShopView.ShowViewWithTab(ShopTabType.LOW_PRICE);
        return true;
    }

    [Command(CheckCount = false)]
    public static bool RobotChipsGainFromSeason()
    {
        ViewSeasonActivityCenterLogic.OpenOnLast();
        return true;
    }

    /// <summary>Opens the fourth activity of the main entry as it is listed now, or the first of fewer; none when it lists none.</summary>
    [Command(CheckCount = false)]
    public static int GetActivitySummaryInfo2()
    {
        var listed = ANetModulesDataAtlas.activityInfo.GetActivitySummaryInfoList_ByHudIndex(ActivityEntry.Main).ToList();
        ViewMainActivityCenterLogic.myType = ActivityEntry.Main;
        ViewMainActivityCenterLogic.GetActivitySummaryInfo(() =>
        {
            if (listed.Count == 0)
                return;
            var chosen = listed[listed.Count > 3 ? 3 : 0];
            ANetModulesDataAtlas.activityInfo.curActivityId = chosen.id;
            ViewMainActivityCenterLogic.GetActivityDetailInfo(chosen.id, needSummaryList: false);
        });
        return 0;
    }

    private static void OpenPage(string address)
    {
        if (!WebPanel.IsAPage(address) || !Platform.OpenUrl(address))
            ACommonDialogUtils.Instance.ShowInternationalTip("web_cannot_open");
    }
}
