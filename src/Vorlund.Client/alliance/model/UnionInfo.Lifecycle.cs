namespace Vorlund.Client.Alliances;

public sealed partial class UnionInfo
{
    public static readonly List<UnionBriefInfo> recommendUnionList = [];
    public static readonly List<UnionBriefInfo> searchUnionResult = [];

    /// <summary>The alliance last looked up by its id, apart from the search so that a card leaves an open list alone.</summary>
    public static readonly List<UnionBriefInfo> unionByIdResult = [];

    /// <summary>The players who can be invited, and those of them found by name.</summary>
    public static readonly List<BriefUserInfo> userBriefList = [], searchBriefList = [];
    public static readonly UnionPlayerInfo selectedUnionPlayerInfo = new();

    public static UnionInfo UserUnion = new();
    public static SearchedUnion searchedUnion = new();

    /// <summary>True until the first header of this login has been handled.</summary>
    public static bool firstReceive = true;

    /// <summary>There are inactive members whom the player has not looked at yet.</summary>
    public static bool redTagFlag;

    private const int RecommendedCount = 20;

    private static readonly string[] MemberDialogs =
    [
        "secondConfirmation_normal", "allianceHelpView", "alliance_storeBuy", "alliance_store", "allianceAppointOffice",
        "allianceMemberInfoView", "alliance_donateList", "alliance_appellation", "alliance_name", "AllianceSetView",
        "allianceApplyListView", "allianceMemberView", "allianceInfoCheckView", "allianceListView", "allianceUpgradeView",
        "allianceFlagView", "allianceManageView", "alliance_clearMainView", "allianceInviteView", "allianceMailView",
        "allianceVerificationView", "alliance_recruit", "alliance_declaration", "world_allianceSignNameView", "allianceView",
        "allianceScience_store", "allianceScience_donate", "allianceScience_upgrade", "allianceScience_ranks",
        "allianceStoreRecordView", "allianceGiftView",
    ];

    /// <summary>
    /// The officers have answered the player's application to the alliance, as their notice in her mail says: the alliances
    /// listed and looked up no longer hold it, so their rows and card offer the way in again.
    /// </summary>
    public static void ForgetApplication(long unionId)
    {
        var player = ANetModulesDataAtlas.userInfo.tavId;
        foreach (var union in recommendUnionList.Concat(searchUnionResult).Concat(unionByIdResult).Append(ANetModulesDataAtlas.selectedUnion))
        {
            if (union.unionId != unionId)
                continue;
            union.applyUserIDList.Remove(player);
            union.UpdateDatay();
        }
        OnApplicationAnswered?.Invoke();
    }

    public static UnionBriefInfo? GetUnion(long unionId) => recommendUnionList.Find(union => union.unionId == unionId);

    /// <summary>The first recommended alliance that anybody may join at once.</summary>
    public static UnionBriefInfo? SelectRecommendUnion() => recommendUnionList.Find(union => union.recruitCondition.Length == 0);

    public static void Initialize()
    {
        ANotifications.onGameLoaded -= GetRecommendUnionList;
        ANotifications.onGameLoaded += GetRecommendUnionList;
    }

    public static void GetRecommendUnionList()
    {
        SendGetUnionListMessage(RecommendedCount);
        if (!SDKMsg.Instance.IsUDPChannel)
            IapHelper.Instance.Init();
        if (Platform.IsAndroid)
            MainThread.Post(SendAdvertisingId);
    }

    public static void SendAdvertisingId() => LoginFirst.SendAdvertisingId(ViewLoginLogic.accountText, NetHelper.advertisingId);

    public static void InvokeEnterUnionCallBack() => OnEnterUnionFunc?.Invoke();

    public static void InvokeExitUnionCallBack()
    {
        UnionBattleNum = 0;
        // The members away were the alliance's that the player has left; the next one's header tells of its own.
        redTagFlag = false;
        foreach (var dialog in MemberDialogs)
            AUIManager.CloseDialog(dialog);
        CityMapManager.instance.Live()?.RefreshAllBuilding();
        ViewHUDLogic.Instance?.OnUserUnionUpdate();
    }

    /// <summary>At the return to login. The lists not named here are replaced before a screen shows them again.</summary>
    public static void ClearAllData()
    {
        UnionBattleNum = 0;
        recommendUnionList.Clear();
        ViewHUDLogic.Clear();
        AllianceTask.Clear();
        UserUnion = new UnionInfo();
        firstReceive = true;
        redTagFlag = false;
        ANetModulesDataAtlas.marks.Clear();
        unionNewsList.Clear();
    }

    public static void OnExistUI()
    {
        recommendUnionList.Clear();
        searchUnionResult.Clear();
        userBriefList.Clear();
        searchBriefList.Clear();
        searchedUnion.lookMemberInfoList.Clear();
        OnUnionDataUpdate = null;
        OnUserBriefDataUpdate = null;
    }
}
