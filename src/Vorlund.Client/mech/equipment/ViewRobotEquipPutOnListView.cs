namespace Vorlund.Client.Mechs;

/// <summary>
/// The pieces of one part that a mech could wear, from the backpack and from other mechs, those it can wear and the strongest
/// first, under the piece it wears now; a tap puts one on, and the forge leads to making a better one.
/// </summary>
public sealed class ViewRobotEquipPutOnListView : UIViewDataBind
{
    public const string DialogName = "mechEquSelectListView";

    public static ViewRobotEquipPutOnListView? instance;
    public static Robot? robot;
    public static int part;
    public static PackRobotEquipItem? gameItemInfo;

    public Node redHint = null!, mGrid = null!, emptyTip = null!;
    public EquipPutOnListCell? curEquipCell;
    public readonly List<PackRobotEquipItem> itemList = [];

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    public static void Open(Robot mech, int slot, PackRobotEquipItem? worn)
    {
        (robot, part, gameItemInfo) = (mech, slot, worn);
        AGameTools.ShowDialog(DialogName);
    }

    /// <summary>Wearable before too high, then stronger, higher, in the backpack before worn, and the newer first.</summary>
    public static int SortFun(PackRobotEquipItem a, PackRobotEquipItem b)
    {
        var level = robot?.robotLv ?? 0;
        int[] order =
        [
            (a.equipData.level > level).CompareTo(b.equipData.level > level),
            b.CombatEffectiveness.CompareTo(a.CombatEffectiveness),
            b.equipData.level.CompareTo(a.equipData.level),
            (a.robotEquipTargetId != 0).CompareTo(b.robotEquipTargetId != 0),
            b.databaseId.CompareTo(a.databaseId),
        ];
        return Array.Find(order, result => result != 0);
    }

    /// <summary>The pieces of the part in the backpack and on the other mechs, each marked with its wearer.</summary>
    public static List<PackRobotEquipItem> Candidates(Robot? mech, int slot)
    {
        var found = PackMgr.Instance.GetItems<PackRobotEquipItem>().Where(piece => piece.count > 0 && piece.equipData.part == slot).ToList();
        found.ForEach(piece => piece.robotEquipTargetId = 0);
        foreach (var (serverId, worn) in User.RobotEquipDic.Where(entry => entry.Key != mech?.robotServerId))
        {
            foreach (var piece in worn.OfType<PackRobotEquipItem>().Where(piece => piece.itemType == AGameConst.ItemType.robotEquip
                && piece.equipData.part == slot))
            {
                piece.robotEquipTargetId = serverId;
                found.Add(piece);
            }
        }

        found.Sort(SortFun);
        return found;
    }

    public void RefreshDialog() => DrawAgain();

    public void UpdateRedHint() => redHint.SetActive(User.FutureHasBetterRobotEquipCanPutOn(robot, part).Count > 0);

    protected override void StartBegin()
    {
        instance = this;
        itemList.Clear();
        itemList.AddRange(Candidates(robot, part));
        UpdateRedHint();
    }

    protected override void StartEnd()
    {
        emptyTip.SetActive(itemList.Count == 0);
        GameUtility.SetList<EquipPutOnListCell>(itemList.Count, mGrid, mGrid.Children[0], (cell, index) => cell.SetData(itemList[index]));
        curEquipCell?.Node.SetActive(gameItemInfo is not null);
        if (gameItemInfo is { } worn)
            curEquipCell?.SetData(worn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ANotifications.onItemChange += RefreshDialog;
    }

    protected override void OnDisable()
    {
        ANotifications.onItemChange -= RefreshDialog;
        (robot, part, gameItemInfo) = (null, 0, null);
        base.OnDisable();
    }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "Btn_duanzao":
                element.OnClick(OpenForge);
                break;
            case "text_tips":
                element.SetActive(itemList.Count == 0);
                break;
        }
    }

    /// <summary>Leads to the production of the part at the mech's level, which shows what could be made better.</summary>
    private static void OpenForge()
    {
        if (robot is not { } mech)
        {
            AGameTools.ShowTip("mech_forge_nothing");
            return;
        }

        (ViewRobotEquipProduceLogic.selectType, ViewRobotEquipProduceLogic.selectRobotLv) = (part, mech.robotLv);
        AGameTools.ShowDialog(ViewRobotEquipProduceLogic.DialogName);
    }
}
