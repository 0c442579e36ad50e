/*
 * Lists what a split gave, one cell for each material. The list belongs to RobotController and
 * must be filled before StartEnd builds the cells; OnDisable empties it so that the next split
 * starts afresh. EDRewardListCell draws one material and also serves the preview in
 * ViewRobotEquipDestroyView.
 */
namespace Vorlund.Client.Mechs;

/// <summary>The materials that the server gave for a split.</summary>
public sealed class ViewRobotEquipDestroySuccessView : UIViewDataBind
{
    public const string DialogName = "Successfully_mechEquSplit";

    public static ViewRobotEquipDestroySuccessView? instance;

    public Node mGrid = null!;

    /// <summary>What the last split gave, filled by its reply.</summary>
    public static List<PackRobotMaterialItem> itemGetList => RobotController.splitMaterials;

    protected override void StartBegin() => instance = this;

    /// <summary>
    /// The grid's first child is handed over as the cell to build from, so the grid must have at
    /// least one.
    /// </summary>
    protected override void StartEnd() =>
        GameUtility.SetList<EDRewardListCell>(itemGetList.Count, mGrid, mGrid.Children[0], (cell, index) => cell.SetData(itemGetList[index]));

    protected override void OnDisable()
    {
        itemGetList.Clear();
        base.OnDisable();
    }
}

/// <summary>A material of a split: its name in its quality's colour, count and picture.</summary>
public sealed class EDRewardListCell : Component
{
    public Label mName = null!, mCount = null!;
    public Image mIcon = null!, mIconBg = null!;
    public Button? m_Btn;
    public PackRobotMaterialItem? data;

    public void SetData(PackRobotMaterialItem material)
    {
        data = material;
        if (ADataAtlasManager.GetDataWithTypeById<MechaMaterialData>(material.id) is not { } row)
        {
            // Without a table row the cell logs the id and keeps the texts and pictures it had.
            ADebug.LogError("装备分解获得表Error! -->>" + material.id);
            return;
        }

        var quality = MechEquipTexts.Quality(row.quality);
        mName.setColorText(quality?.qualitycolor, row.name.ToI18NString());
        mCount.Text = $"{material.count}";
        AGameTools.SetImageSprite(mIcon, row.icon);
        AGameTools.SetImageSprite(mIconBg, quality?.mechbottom);
        m_Btn?.OnClick.RemoveAll();
    }
}
