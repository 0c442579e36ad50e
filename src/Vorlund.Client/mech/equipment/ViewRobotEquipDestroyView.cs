/*
 * Previews what splitting a piece returns and sends the request for it. Open stores the piece in a
 * static, StartBegin turns its row into material items through Yield, and StartEnd makes a cell
 * for each of them. The button runs DestroyEquip, which reads the same static, chooses the mech to
 * name in the request and passes it to RobotController.
 */
namespace Vorlund.Client.Mechs;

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
                // A material without a table row is not initialised but stays in the result; its
                // cell then logs the missing row.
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
        // The request needs a mech even for a piece that nobody wears, so the current one is named
        // in place of a wearer. Only if that is missing too does the split stop with a tip.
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

        // The piece's id goes along because mech and part alone would not identify a piece from
        // the backpack.
        mechs.RobotEquipOperate(RobotController.EquipOperation.Split, wearer, piece.equipData.part, pieceId: piece.databaseId);
    }

    protected override void StartBegin()
    {
        instance = this;
        // The list lives as long as the view, so it is emptied first; otherwise a second start
        // would show the materials twice.
        itemGetList.Clear();
        if (gameItemInfo is { } piece)
            itemGetList.AddRange(Yield(piece.equipData));
    }

    protected override void StartEnd() =>
        GameUtility.SetList<EDRewardListCell>(itemGetList.Count, mGrid, mGrid.Children[0], (cell, index) => cell.SetData(itemGetList[index]));

    protected override void Bind(DataBind element)
    {
        // With no piece chosen, each element stays as it is and the button gets no handler here.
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
