using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

// The list, the details, claims, purchases, launches and the rebels' state. Each reply's pushes have filled the model first.
public sealed partial class ViewMainActivityCenterLogic
{
    private const char Fields = '#';
    private const string ItemKind = "item", EquipKind = "equip";

    public static Action? getListCallBack;
    public static byte getActivitySummaryInfoResult;
    public static int targetId;
    public static bool isNewActivity;
    public static byte activityDetailInfoResult;
    public static readonly List<Iconlist> iconList = [];
    public static readonly List<int> counList = [];
    public static byte activityRewardResult;
    public static byte activityBuyResult;
    public static byte luanchActivityResult;
    public static byte rebelExtraInfoResult;

    /// <summary>The rewards that the next successful claim shows, set by the panel before it claims.</summary>
    public static string rewardList { get; set; } = "";

    public static void GetActivitySummaryInfo(Action? callback)
    {
        getListCallBack = callback;
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_SUMMARY_INFO);
    }

    /// <summary>Asks for an activity's details, after a fresh list when <paramref name="needSummaryList"/> is set.</summary>
    public static void GetActivityDetailInfo(int id, bool needSummaryList)
    {
        targetId = id;
        if (!needSummaryList)
        {
            SendDetailRequest();
            return;
        }

        activityInfo.activityDetailInfoMapper.Clear();
        GetActivitySummaryInfo(SendDetailRequest);
    }

    public static void GetActivityReward(int id, int index, int type) =>
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_GET_REWARD, stream =>
        {
            stream.WriteInt32(id);
            stream.WriteInt32(index);
            stream.WriteInt32(type);
        });

    public static void BuyActivityItem(int id, int index) =>
        ANetManager.SocketGameSend(INSTRUCTION_GROUP_BUY, stream =>
        {
            stream.WriteInt32(id);
            stream.WriteInt32(index);
        });

    public static void LuanchActivity(int id) => ANetManager.SocketGameSend(INSTRUCTION_LUANCH_ACTIVITY, stream => stream.WriteInt32(id));

    public static void GetRebelExtraInfo() => ANetManager.SocketGameSend(INSTRUCTION_REBEL_EXTRA_INFO);

    public static void ChangeTargetId(int newId)
    {
        if (newId == targetId)
            return;
        isNewActivity = true;
        targetId = newId;
    }

    /// <summary>Opens the centre of an entry on its first activity, after asking for the entry's list.</summary>
    public static void OpenEntry(int entry)
    {
        myType = entry;
        GetActivitySummaryInfo(() =>
        {
            if (activityInfo.GetActivitySummaryInfoList_ByHudIndex(entry) is not [var first, ..])
                return;
            Select(first);
            GetActivityDetailInfo(first.id, needSummaryList: false);
        });
    }

    private static void SendDetailRequest() =>
        ANetManager.SocketGameSend(INSTRUCTION_ACTIVITY_DETAIL_INFO, stream => stream.WriteInt32(targetId));

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_SUMMARY_INFO)]
    public static void GetActivitySummaryInfoHandler(NetStream stream) => getActivitySummaryInfoResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_SUMMARY_INFO)]
    public static void GetActivitySummaryInfoHandlerDoEvent()
    {
        if (getActivitySummaryInfoResult != 0)
            return;
        var listed = activityInfo.GetActivitySummaryInfoList_ByHudIndex(myType);
        if (listed.Count == 0)
        {
            CloseEmptyEntry();
            return;
        }

        if (!listed.Exists(summary => summary.id == activityInfo.curActivityId))
        {
            ADebug.Log("The activity {0} has left the list; {1} is selected.", activityInfo.curActivityId, listed[0].id);
            Select(listed[0]);
        }

        if (getListCallBack is null)
            return;
        ChangeTargetId(activityInfo.curActivityId);
        getListCallBack();
    }

    /// <summary>An entry whose last activity has ended takes its centre and every other dialog with it.</summary>
    private static void CloseEmptyEntry()
    {
        if (myType == ActivityEntry.Operations && AUIManager.IsDialogOpen(OperationsView))
            AUIManager.CloseDialog(OperationsView);
        if (myType == ActivityEntry.Mechs && AUIManager.IsDialogOpen(MechsView))
        {
            ADebug.Log("The mech activities have all ended.");
            AUIManager.CloseDialog(MechsView);
        }

        AUIManager.CloseAllButMainScreen();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_DETAIL_INFO)]
    public static void GetActivityDetailInfoHandler(NetStream stream)
    {
        activityDetailInfoResult = stream.ReadByte();
        if (activityDetailInfoResult == 1)
            ADebug.Log("The details of the activity {0} were refused.", targetId);
    }

    /// <summary>
    /// Shows the selected activity's panel, opening the centre first when it is not shown. Details held of an activity of
    /// another kind, asked for before the player chose another tab, show no panel of the chosen one, which would find no
    /// details of its own: the reply to its own request, which follows, shows it. A refused request shows the chosen panel all
    /// the same, for no details of its own will follow, unless the chosen activity has meanwhile ended and left the list: then
    /// the tabs are drawn anew without the panel of an activity that is no more.
    /// </summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_DETAIL_INFO)]
    public static void GetActivityDetailInfoHandlerDoEvent()
    {
        var found = activityInfo.GetActivitySummaryInfoList_ByHudIndex(myType).Find(summary => summary.id == activityInfo.curActivityId);
        if (found is not null)
            (activityType, templateName) = (found.type, found.templateName);
        var operations = myType == ActivityEntry.Operations;
        if (activityDetailInfoResult == 0 && (operations ? ViewOperationsActivityCenterLogic.IsShown : IsShown)
            && LacksDetailsOf(found))
        {
            ADebug.Log("The details of {0} are not here yet.", found!.id);
            return;
        }

        if (operations)
        {
            ViewOperationsActivityCenterLogic.ShowSelectedPanel();
            return;
        }

        if (!IsShown)
        {
            OpenMainActivityView();
            return;
        }

        var centre = instance!;
        if (activityDetailInfoResult != 0 && found is not null)
        {
            CreateActivityPanel(centre.activityPanels, templateName);
            centre.RefreshDialog_TopListItem(false);
        }
        else if (found is not null)
        {
            ADebug.Log("isOldId : true");
            CreateActivityPanel(centre.activityPanels, templateName);
            if (!isNewActivity)
                return;
            isNewActivity = false;
            centre.RefreshDialog_TopListItem(false);
        }
        else
        {
            ADebug.Log("isOldId : false");
            centre.RefreshDialog_TopListItem(false);
        }
    }

    /// <summary>
    /// Whether the chosen activity's details are still on their way: another's came after it was chosen, or none have come
    /// since its tab was tapped and a push of the daily tasks draws the centre anew. Its panel would find none.
    /// </summary>
    private static bool LacksDetailsOf(ActivitySummaryInfo? selected) =>
        selected is not null && !activityInfo.activityDetailInfoMapper.ContainsKey(selected.type)
        && ActivityDetailFactory.HasRecord(selected.type);

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_ACTIVITY_GET_REWARD)]
    public static void GetActivityRewardHandler(NetStream stream) => activityRewardResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_ACTIVITY_GET_REWARD)]
    public static void GetActivityRewardHandlerDoEvent()
    {
        if (activityRewardResult != 0)
            return;
        var centre = instance.Live();
        ActivityPanels.Refresh(centre?.activityPanels);

        // The charge shop's page carries the recharge reward banner, whose tiers are claimed here too.
        if (ListViewForChargesShop.instance.Live() is { IsActiveAndEnabled: true } chargeShop)
            chargeShop.RefreshDialog();
        if (ActivitySpChargeViewLogic.instance.Live() is { IsActiveAndEnabled: true })
            rewardList = "";
        if (IsShown)
            centre!.RefreshDialog(false);
        ShowClaimedRewards();
        if (!ActivityCrossScoreRushLogic.IsOpen && ViewOperationsFeatActvtView.instance.Live() is null)
        {
            AUIManager.CloseDialog("prizeInfo");
            AUIManager.CloseDialog("getitemInfo");
        }
    }

    /// <summary>The rewards of <see cref="rewardList"/>, items and equipment, four to a popup; the text is used up.</summary>
    public static void ShowClaimedRewards()
    {
        if (rewardList.Length > 0 && ClaimedRewards.Show(rewardList, Fields, iconList, counList, IconOf))
            rewardList = "";
    }

    private static string? IconOf(string kind, string id) => kind switch
    {
        ItemKind => ClaimedRewards.ItemIcon(id),
        EquipKind => ADataAtlasManager.GetDataWithTypeById<Equip>(id)?.iconId,
        _ => null,
    };

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GROUP_BUY)]
    public static void BuyActivityItemHandler(NetStream stream) => activityBuyResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GROUP_BUY)]
    public static void BuyActivityItemHandlerDoEvent()
    {
        if (activityBuyResult == 0)
            ViewActivityGroupBuyLogic.RefreshPanel();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_LUANCH_ACTIVITY)]
    public static void LuanchActivityHandler(NetStream stream) => luanchActivityResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_LUANCH_ACTIVITY)]
    public static void LuanchActivityHandlerDoEvent()
    {
        if (luanchActivityResult == 0 && AUIManager.IsDialogOpen(ViewActivityRebelLogic.DialogName))
            ViewActivityRebelLogic.RefreshDialog();
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_REBEL_EXTRA_INFO)]
    public static void GetRebelExtraInfoHandler(NetStream stream) => rebelExtraInfoResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_REBEL_EXTRA_INFO)]
    public static void GetRebelExtraInfoHandlerDoEvent()
    {
        if (rebelExtraInfoResult == 0)
            AUILogic.ShowViewInState("activityRebelView");
    }
}
