namespace Vorlund.Client.Mechs;

/// <summary>The pieces of mech equipment in the backpack, by level, power, enhancement and database id; a tap offers to split one.</summary>
public sealed class ViewRobotEquipDestroyListView : RobotPackListView<PackRobotEquipItem, EDListCell>
{
    public const string DialogName = "mechEquSplitListView";

    public static ViewRobotEquipDestroyListView? instance;

    /// <summary>The pieces that no mech wears, weakest first.</summary>
    public static List<PackRobotEquipItem> BackpackPieces() =>
    [
        .. PackMgr.Instance.GetItems<PackRobotEquipItem>().Where(piece => piece.count > 0)
            .OrderBy(piece => piece.equipData.level).ThenBy(piece => piece.CombatEffectiveness)
            .ThenBy(piece => piece.equipData.enhancedlevel).ThenBy(piece => piece.databaseId),
    ];

    protected override IEnumerable<PackRobotEquipItem> Collect()
    {
        instance = this;
        return BackpackPieces();
    }
}

/// <summary>A piece of the split list: its name in its quality's colour, level, enhancement, base attribute and power.</summary>
public sealed class EDListCell : Component, IPackCell<PackRobotEquipItem>
{
    public Label mName = null!, mLv = null!, mSLv = null!;
    public List<Label> mAttrs = [];
    public Image mTag = null!, mIcon = null!, mIconBg = null!;
    public Button m_Btn = null!;
    public PackRobotEquipItem? data;

    public static void Show(PackRobotEquipItem piece, Label name, Label level, Label enhancement, IReadOnlyList<Label> attributes,
        Image tag, Image icon, Image frame)
    {
        var row = piece.equipData;
        var quality = MechEquipTexts.Quality(row.quality);
        level.Text = AGameTools.GetStringContentFormat("Lv_tag", row.level);
        enhancement.setText(MechEquipTexts.Enhancement(row.enhancedlevel));
        AGameTools.SetImageSprite(tag, row.subscript);
        AGameTools.SetImageSprite(icon, row.icon);
        AGameTools.SetImageSprite(frame, quality?.mechbottom);
        name.setColorText(quality?.qualitycolor, row.name.ToI18NString());
        if (row.attributes is [_, ..])
            attributes.ElementAtOrDefault(0)?.Text = MechEquipTexts.BaseAttributeLine(row);
        attributes.ElementAtOrDefault(4)?.Text = AGameTools.GetStringContentFormat("other_Fighting2", MechTexts.Number(piece.CombatEffectiveness));
    }

    public void SetData(PackRobotEquipItem piece)
    {
        data = piece;
        Show(piece, mName, mLv, mSLv, mAttrs, mTag, mIcon, mIconBg);
        m_Btn.OnClick.RemoveAll();
        m_Btn.OnClick.Add(() => ViewRobotEquipDestroyView.Open(piece));
    }
}

/// <summary>A piece and the materials that splitting it gives back, with the button that splits it.</summary>
public sealed class ViewRobotEquipDestroyView : UIViewDataBind
{
    public const string DialogName = "mechEquSplitView";

    public static ViewRobotEquipDestroyView? instance;
    public static PackRobotEquipItem? gameItemInfo;

    public Button? btn;
    public Node mGrid = null!;
    public readonly List<PackRobotMaterialItem> itemGetList = [];

    /// <summary>The materials of a split yield, as items to show.</summary>
    public static List<PackRobotMaterialItem> Yield(MechaEquipData row) =>
    [
        .. (row.material ?? []).Select(Ingredient.Parse)
            .Select(entry => PackItemFactory.Create(0, entry.Id, entry.Count, AGameConst.ItemType.robotMaterial))
            .OfType<PackRobotMaterialItem>()
            .Select(material =>
            {
                if (ADataAtlasManager.GetDataWithTypeById<MechaMaterialData>(material.id) is not null)
                    material.Init();
                return material;
            }),
    ];

    public static void Open(PackRobotEquipItem piece)
    {
        gameItemInfo = piece;
        AGameTools.ShowDialog(DialogName);
    }

    /// <summary>Splits the piece: one that a mech wears is named by the mech and the part, and every piece by its id.</summary>
    public static void DestroyEquip()
    {
        if (gameItemInfo is not { } piece)
            return;

        ADebug.Log($"请求 拆解{piece.equipData.name}");
        var mechs = RobotController.GetInstance();
        var worn = mechs.GetTheRobotByServerId(piece.robotId);
        if ((worn ?? mechs.GetCurRobot()) is not { } wearer)
        {
            AGameTools.ShowTip("mech_none_unlocked");
            return;
        }

        // Only a mech that wears the piece keeps it from being split while it is out.
        if (worn?.robotExpedition == 1)
        {
            AGameTools.ShowTip("mech_exp_tips2");
            return;
        }

        mechs.RobotEquipOperate(RobotController.EquipOperation.Split, wearer, piece.equipData.part, pieceId: piece.databaseId);
    }

    protected override void StartBegin()
    {
        instance = this;
        itemGetList.Clear();
        if (gameItemInfo is { } piece)
            itemGetList.AddRange(Yield(piece.equipData));
    }

    protected override void StartEnd() =>
        GameUtility.SetList<EDRewardListCell>(itemGetList.Count, mGrid, mGrid.Children[0], (cell, index) => cell.SetData(itemGetList[index]));

    protected override void Bind(DataBind element)
    {
        if (gameItemInfo is not { } piece)
            return;

        var row = piece.equipData;
        switch (element.key)
        {
            case "cell_name":
                element.SetText(row.name.ToI18NString());
                break;
            case "cell_lv":
                element.SetText(AGameTools.GetStringContentFormat("Lv_tag", row.level));
                break;
            case "cell_qlv":
                element.Text.setText(MechEquipTexts.Enhancement(row.enhancedlevel));
                break;
            case "cell_icon":
                element.SetIcon(row.icon);
                break;
            case "cell_iconTag":
                element.SetIcon(row.subscript);
                break;
            case "cell_bg":
                element.SetIcon(MechEquipTexts.Quality(row.quality)?.mechbottom ?? "");
                break;
            case "Btn_Split":
                btn = element.Button;
                element.OnClick(DestroyEquip);
                break;
        }
    }
}
