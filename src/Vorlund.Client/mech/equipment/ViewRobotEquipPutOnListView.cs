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

/// <summary>A piece of the put-on list, with whether the mech's level allows it, who wears it, and whether it is better.</summary>
public sealed class EquipPutOnListCell : Component
{
    public Label mName = null!, mLv = null!, mSLv = null!, targetRobotName = null!;
    public List<Label> mAttrs = [];
    public Image mTag = null!, mIcon = null!, mIconBg = null!;
    public Node mRedHint = null!, lvNotEnough = null!, hasPutOn = null!;
    public Button m_Btn = null!;
    public PackRobotEquipItem? data;

    public void SetData(PackRobotEquipItem piece)
    {
        data = piece;
        var mech = ViewRobotEquipPutOnListView.robot;
        var worn = ViewRobotEquipPutOnListView.gameItemInfo;
        var low = (mech?.robotLv ?? 0) < piece.equipData.level;
        var wearer = piece.robotEquipTargetId == 0 ? null : RobotController.GetInstance().GetTheRobotByServerId(piece.robotEquipTargetId);
        EDListCell.Show(piece, mName, mLv, mSLv, mAttrs, mTag, mIcon, mIconBg);
        mRedHint.SetActive(!low && wearer is null && (worn is null || piece.CombatEffectiveness > worn.CombatEffectiveness));
        m_Btn.Node.SetActive(!low && piece != worn);
        lvNotEnough.SetActive(low);
        hasPutOn.SetActive(wearer is not null);
        targetRobotName.setText(wearer?.FullName ?? "");
        m_Btn.OnClick.RemoveAll();
        m_Btn.OnClick.Add(() => PutOn(piece, wearer));
    }

    /// <summary>Puts a piece of the backpack on at once; one that another mech wears after a question, unless that mech is busy.</summary>
    private static void PutOn(PackRobotEquipItem piece, Robot? wearer)
    {
        if (ViewRobotEquipPutOnListView.robot is not { } mech)
            return;

        if (mech.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        var mechs = RobotController.GetInstance();
        void Send() => mechs.RobotEquipOperate(RobotController.EquipOperation.PutOn, mech, piece.equipData.part, pieceId: piece.databaseId);
        if (wearer is null)
            Send();
        else if (wearer.robotExpedition == 1)
            AGameTools.ShowTip("mech_Part_click_tips5");
        else if (wearer.robotRepair == 1)
            AGameTools.ShowTip("mech_maintenance_replace_tips2");
        else
            ACommonDialogUtils.Confirm(AGameTools.GetStringContentFormat("Part_equipment_tips", wearer.FullName), Send);
    }
}
