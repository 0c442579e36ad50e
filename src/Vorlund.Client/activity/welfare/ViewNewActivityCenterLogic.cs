using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Activities;

/// <summary>
/// The welfare centre: the welfare activities and the three built-in ones (daily and monthly sign-in, the lucky wheel) as tabs,
/// and the selected one's panel. Panels of other templates are kept, hidden, while the centre is open.
/// </summary>
public sealed class ViewNewActivityCenterLogic : UIViewDataBind
{
    public const string DialogName = "activityCenterView2";
    public const int showRewardItemCount = 5;
    public const string SignInPanel = "activity_SignIn", MonthSignPanel = "activity_MonthSign", WheelPanel = "activity_LuckyTurntable";

    private const int SignIn = -1, MonthSign = -2, Wheel = -3;
    private const char Fields = ':';
    private const float ScrollSeconds = 0.5f;

    public static ViewNewActivityCenterLogic? instance;
    public static Node? activityPanels;
    public static readonly Dictionary<string, Node> newActivityPanelsList = [];

    /// <summary>The selected welfare activity; 0 when none.</summary>
    public static int activityId;
    public static string activityType = "";
    public static byte activityDetailInfoResult;
    public static string templateName = "";

    /// <summary>The rewards of the last claim, set by the tier before it claims. The popup leaves it set.</summary>
    public static string rewardList = "";
    public static readonly List<Iconlist> iconList = [];
    public static readonly List<int> counList = [];
    public static byte activityRewardResult;

    public float offectY = 3000;
    public AListView? alistView;

    private List<int> tabsDrawn = [];

    /// <summary>Whether the centre is open and shown, and not on its way out (<see cref="ActivityCentre.IsShown"/>).</summary>
    public static bool IsShown => ActivityCentre.IsShown(instance);

    public static void GetNewActivityDetailInfo(int id)
    {
        activityId = id;
        ADebug.Log("The details of the welfare activity {0} are asked for at {1}.", id, Global.serverTime);
        ANetManager.SocketGameSend(INSTRUCTION_NEW_ACTIVITY_DETAIL_INFO, stream => stream.WriteInt32(id));
    }

    public static void GetNewActivityReward(int id, int index) =>
        ANetManager.SocketGameSend(INSTRUCTION_NEW_ACTIVITY_GET_REWARD, stream =>
        {
            stream.WriteInt32(id);
            stream.WriteInt32(index);
        });

    /// <summary>What the welfare entry of the main screen opens: the activity selected last, or the first.</summary>
    public static void OpenFromEntry()
    {
        ViewMainActivityCenterLogic.myType = ActivityEntry.Welfare;
        var id = activityId != 0 ? activityId : activityInfo.newActivitySummaryInfoList.FirstOrDefault()?.id ?? SignIn;
        GetNewActivityDetailInfo(id);
    }

    public static void OpenNewActivityView()
    {
        if (AUILogic.ShowViewInState(DialogName) is not null && instance.Live() is { } centre)
            centre.RefreshDialog_TopListItem(false);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_NEW_ACTIVITY_DETAIL_INFO)]
    public static void GetNewActivityDetailInfoHandler(NetStream stream) => activityDetailInfoResult = stream.ReadByte();

    /// <summary>Shows the selected activity's panel, opening the centre first when it is not shown.</summary>
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_NEW_ACTIVITY_DETAIL_INFO)]
    public static void GetNewActivityDetailInfoHandlerDoEvent()
    {
        if (activityId == MainActivitysTagListTileItem.SharedWithWelfare)
        {
            activityInfo.curActivityId = MainActivitysTagListTileItem.SharedWithWelfare;
            ViewMainActivityCenterLogic.GetActivityDetailInfoHandlerDoEvent();
            return;
        }

        var found = activityInfo.newActivitySummaryInfoList.Find(summary => summary.id == activityId);
        if (found is not null)
            (activityType, templateName) = (found.type, found.templateName);
        if (!IsShown)
        {
            OpenNewActivityView();
            return;
        }

        if (found is null)
            instance!.RefreshDialog_TopListItem(false);
        else
            CreateNewActivityPanel(activityPanels, templateName);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_NEW_ACTIVITY_GET_REWARD)]
    public static void GetNewActivityRewardHandler(NetStream stream) => activityRewardResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_NEW_ACTIVITY_GET_REWARD)]
    public static void GetNewActivityRewardHandlerDoEvent()
    {
        if (activityRewardResult != 0)
            return;
        ActivityPanels.Refresh(activityPanels);
        ShowClaimedRewards();
        AUIManager.CloseDialog("prizeInfo");
        AUIManager.CloseDialog("getitemInfo");
    }

    /// <summary>The items of <see cref="rewardList"/>, "kind:id:count" each, four to a popup. The text stays set.</summary>
    public static void ShowClaimedRewards()
    {
        if (rewardList.Length > 0)
            ClaimedRewards.Show(rewardList, Fields, iconList, counList, (_, id) => ClaimedRewards.ItemIcon(id));
    }

    /// <summary>Shows the panel of a template and hides the others, which stay made.</summary>
    public static Node? CreateNewActivityPanel(Node? parent, string name)
    {
        if (!parent.Exists())
            return null;
        var cached = newActivityPanelsList.ContainsKey(name);
        var panel = ActivityPanels.Show(newActivityPanelsList, parent, name, destroyOthers: false);
        if (cached && activityType == "LuckyTurntable")
            ViewLuckyTurnTabelLogic.RefreshView();
        return panel;
    }

    /// <summary>Keeps the selection among the welfare activities, draws the tabs anew and scrolls to the selected one.</summary>
    public void RefreshDialog_TopListItem(bool needMove)
    {
        var listed = activityInfo.newActivitySummaryInfoList;
        var position = listed.FindLastIndex(summary => summary.id == activityId);
        if (position < 0)
        {
            activityId = listed.FirstOrDefault()?.id ?? 0;
            position = 0;
        }

        RefreshDialog();
        alistView?.GotoIndex(position, ScrollSeconds);
    }

    public void RefreshDialog()
    {
        RefeshTabList();
        GetNewActivityDetailInfoHandlerDoEvent();
    }

    /// <summary>Draws the tabs anew; the chosen one keeps its place in sight when tabs before it have come or gone.</summary>
    public void RefeshTabList()
    {
        var from = tabsDrawn.LastIndexOf(activityId);
        alistView?.Adapter?.Initialize();
        KeepTabsDrawn();
        alistView?.RefreshDataFollowing(from, tabsDrawn.LastIndexOf(activityId));
    }

    /// <summary>The tabs' activities as they were drawn, which the list's places of its tabs follow until it is drawn again.</summary>
    private void KeepTabsDrawn() => tabsDrawn = activityInfo.newActivitySummaryInfoList.ConvertAll(summary => summary.id);

    /// <summary>
    /// An open centre whose selected activity has left the list, its run over, shows the first in its place, as a tap on that
    /// tab would: the tabs that other pushes drew anew left the ended one out while its panel stayed, with claims that the
    /// run no longer took.
    /// </summary>
    public static void LeaveEndedActivity()
    {
        var listed = activityInfo.newActivitySummaryInfoList;
        if (!IsShown || listed.Exists(summary => summary.id == activityId)
            || listed is not [var first, ..])
            return;
        (activityId, activityType) = (first.id, first.type);
        instance!.RefeshTabList();
        instance.RefreshSingleActivityDialog(first.id);
    }

    /// <summary>A built-in activity shows at once; the others ask for their details.</summary>
    public void RefreshSingleActivityDialog(int id)
    {
        var builtIn = id switch
        {
            Wheel => WheelPanel,
            MonthSign => MonthSignPanel,
            SignIn => SignInPanel,
            _ => null,
        };
        if (builtIn is null)
            GetNewActivityDetailInfo(id);
        else
            CreateNewActivityPanel(activityPanels, builtIn);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();

        // The panels' parent is the view's own; one opened after it keeps its own.
        WhenDestroyed(() => activityPanels = activityPanels?.IsUnder(Node) == true ? null : activityPanels);
    }

    protected override void StartBegin() => alistView = ActivityTabs.Begin(this);

    protected override void StartEnd() => KeepTabsDrawn();

    protected override void Bind(DataBind element) =>
        ActivityTabs.Bind<ViewNewActivitysListAdapter>(element, node => activityPanels = node,
            (_, list) => alistView = list);

    /// <summary>Lets go of the selection and the panels, unless a centre opened while this one closed shows them now.</summary>
    protected override void OnDisable()
    {
        if (ActivityCentre.MayLetGo(this, instance))
        {
            activityId = 0;
            newActivityPanelsList.Clear();
        }

        base.OnDisable();
    }
}
