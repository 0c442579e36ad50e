using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Tasks;

/// <summary>The achievements: a list of them at their current stage with its claim, and a wall of their badges.</summary>
public sealed class ViewAchievementLogic : UIViewDataBind
{
    public const string ViewId = "achievement_view";
    private const string BadgeTab = "btn_shop";

    public static ViewAchievementLogic? instance;
    public static byte honorWallInfoResult;
    public static string honorID = "";
    public static int honorIndex;
    public static ViewAchievementCellMapper? honorCellMapper;
    public static byte getHonorRewardResult;

    public static void SendHonorWallMessage() => ANetManager.SocketGameSend(INSTRUCTION_HONOR_WALL);

    public static void SendGetHonorRewardMessage(string id, int stage, ViewAchievementCellMapper cell) =>
        ANetManager.SocketGameSend(INSTRUCTION_GET_HONOR_AWARD, stream =>
        {
            stream.WriteString16(id);
            stream.WriteInt32(stage);
        }, () =>
        {
            (honorID, honorIndex, honorCellMapper) = (id, stage, cell);
            ADebug.Log("Get Honor Reward Message has been send");
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_HONOR_WALL)]
    public static void HonorWallHandler(NetStream stream)
    {
        honorWallInfoResult = stream.ReadByte();
        ADebug.Log("[HonorWall Info responsed]");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_HONOR_WALL)]
    public static void HonorWallDoEvent()
    {
        if (honorWallInfoResult == 0)
            AGameTools.OpenDiaolg(ViewId)?.SetDialogState(Dialog.DefaultState);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_GET_HONOR_AWARD)]
    public static void GetHonorRewardHandler(NetStream stream)
    {
        getHonorRewardResult = stream.ReadByte();
        ADebug.Log("[Get Honor Reward responsed]");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_GET_HONOR_AWARD)]
    public static void GetHonorRewardDoEvent()
    {
        if (getHonorRewardResult != 0)
            return;
        instance.Live()?.GetDataBind("achieve_list")?.Inside<ListView>().GetComponent<ViewAchievementCellAdapter>()
            ?.RefreshCell(honorID, honorCellMapper);

        var honor = ADataAtlasManager.GetDataWithTypeById<Honorwall>(honorID);
        if (honor?.rewardNum.ElementAtOrDefault(honorIndex - 1)?.Split(':') is not [var id, var count] || count == "0")
            return;
        if (ADataAtlasManager.GetDataWithTypeById<Resourcestype>(id) is { } resource
            && ADataAtlasManager.GetDataWithTypeById<Iconlist>(resource.iconId) is { } icon)
        {
            AUIManager.ShowRewardList([icon], [int.Parse(count, CultureInfo.InvariantCulture)], 4);
            AUIManager.CreateDooberForAcquire(new DooberArg
            {
                icon = icon,
                acquireType = id is "money" or "goldcoin" ? AGameConst.AcquireType.Gold : AGameConst.AcquireType.Resources,
            });
        }
    }

    protected override void StartBegin()
    {
        instance = this;

        // A battle, a training or an upgrade that ends while the list is open completes achievements too: the list showed
        // "0/1" with no claim beside a rebel band just beaten, and the badge wall no star. Their cells are drawn anew where
        // they stand, and nothing scrolls; the wall is drawn only once its tab has built it.
        ANotifications.OnHonorWallChangedHandler += RedrawAchievements;
        WhenDestroyed(() => ANotifications.OnHonorWallChangedHandler -= RedrawAchievements);
        this["btn_achieve"].Toggle.OnValueChanged.Add(on => ShowTab(on, "list"));
        this[BadgeTab].Toggle.OnValueChanged.Add(on => ShowTab(on, "wall"));
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "achieve_list":
                var list = element.Inside<ListView>();
                list.GetComponent<ViewAchievementCellAdapter>()?.Destroy();
                list.OnDataFillCompleted = () => ScrollToClaimable(element, list);
                list.Adapter = list.Node.AddComponent<ViewAchievementCellAdapter>();
                break;
            case "badge_list":
                StartRoutine(ShowBadgesWhenTabIsOn(element));
                break;
        }
    }

    private void RedrawAchievements()
    {
        GetDataBind("achieve_list")?.Inside<ListView>().GetComponent<ViewAchievementCellAdapter>()?.RedrawCells();
        GetDataBind("badge_list")?.Inside<ListView>().GetComponent<ViewAchievementBadgeCellAdapter>()?.RedrawRows();
    }

    private void ShowTab(bool isOn, string state)
    {
        if (isOn)
            Dialog.SetDialogState(state);
    }

    private static void ScrollToClaimable(DataBind element, ListView list)
    {
        var entries = list.GetComponent<ViewAchievementCellAdapter>()?.honorList ?? [];
        var first = entries.FindIndex(entry => entry.netInfo.receivedIndex < entry.netInfo.completeIndex);
        if (first >= 0)
            AGameTools.SetLocationTop(element.GetComponentInParent<ScrollView>() ?? list.GetComponentInParent<ScrollView>(), list, first);
    }

    private IEnumerator<float> ShowBadgesWhenTabIsOn(DataBind element)
    {
        while (instance.Live() is { } view && view.GetDataBind(BadgeTab)?.Toggle is { IsOn: false })
            yield return 0;
        if (!AUIManager.IsDialogOpen(ViewId) || !element.Exists())
            yield break;
        var list = element.Inside<ListView>();
        list.GetComponent<ViewAchievementBadgeCellAdapter>()?.Destroy();
        list.Adapter = list.Node.AddComponent<ViewAchievementBadgeCellAdapter>();
    }
}
