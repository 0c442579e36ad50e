namespace Vorlund.Client.Mechs;

/// <summary>A list of held mech materials in a plain column, rebuilt on every change of the backpack.</summary>
public abstract class RobotMaterialListView<TCell> : RobotPackListView<PackRobotMaterialItem, TCell> where TCell : MaterialListCell
{
    protected static IEnumerable<PackRobotMaterialItem> Held => PackMgr.Instance.GetItems<PackRobotMaterialItem>().Where(item => item.count > 0);
}

/// <summary>A held material in a list: its name in its quality's colour, picture and count.</summary>
public class MaterialListCell : Component, IPackCell<PackRobotMaterialItem>
{
    public Label mName = null!, mCount = null!;
    public Image mIcon = null!, mIconBg = null!;
    public PackRobotMaterialItem? data;

    public static void Show(MechaMaterialData row, long count, Label name, Label number, Image icon, Image frame)
    {
        var quality = MechEquipTexts.Quality(row.quality);
        number.Text = $"{count}";
        AGameTools.SetImageSprite(icon, row.icon);
        AGameTools.SetImageSprite(frame, quality?.mechbottom);
        name.setColorText(quality?.qualitycolor, row.name.ToI18NString());
    }

    public virtual void SetData(PackRobotMaterialItem material)
    {
        data = material;
        Show(material.robotEquipMaterialData, material.count, mName, mCount, mIcon, mIconBg);
    }
}

/// <summary>The held materials that make at least one batch of the next grade, by rising quality and family.</summary>
public sealed class ViewRobotMUpListView : RobotMaterialListView<MUpListCell>
{
    public const string DialogName = "mechMaterialUpListView";

    public static ViewRobotMUpListView? instance;

    protected override IEnumerable<PackRobotMaterialItem> Collect()
    {
        instance = this;
        return Held.Where(item => item.robotEquipMaterial_canUpgrade >= 1)
            .OrderBy(item => item.robotEquipMaterialData.quality).ThenBy(item => item.robotEquipMaterialData.type);
    }
}

/// <summary>The held materials that can be broken down, by falling quality and rising family.</summary>
public sealed class ViewRobotMDownListView : RobotMaterialListView<MDListCell>
{
    public const string DialogName = "mechMaterialDownListView";

    public static ViewRobotMDownListView? instance;

    protected override IEnumerable<PackRobotMaterialItem> Collect()
    {
        instance = this;
        return Held.Where(item => item.robotEquipMaterial_canDowngrade >= 1)
            .OrderByDescending(item => item.robotEquipMaterialData.quality).ThenBy(item => item.robotEquipMaterialData.type);
    }
}

/// <summary>For a wanted material and count, the held materials of its family that can be combined or broken down into it.</summary>
public sealed class ViewRobotMChangeListView : RobotMaterialListView<MChangeListCell>
{
    public const string DialogName = "mechMaterialChangeListView";

    public static ViewRobotMChangeListView? instance;
    public static MechaMaterialData? gameItemInfo;
    public static long targetCount;

    public MChangeListTarget? targetItem;

    public static void Open(MechaMaterialData wanted, long count)
    {
        (gameItemInfo, targetCount) = (wanted, count);
        AGameTools.ShowDialog(DialogName);
    }

    protected override IEnumerable<PackRobotMaterialItem> Collect()
    {
        instance = this;
        return gameItemInfo is null ? [] : ANetModulesDataAtlas.userInfo.CanMakeRobotMaterialById(gameItemInfo.id);
    }

    protected override void Init()
    {
        emptyTip?.SetActive(itemList.Count == 0);
        GameUtility.SetList<MChangeListCell>(itemList.Count, mGrid, mGrid.Children[0],
            (cell, index) => cell.SetData(itemList[index], gameItemInfo!));
        if (gameItemInfo is not null)
            targetItem?.SetData(gameItemInfo, targetCount);
    }

    protected override void OnDisable()
    {
        targetCount = 0;
        base.OnDisable();
    }
}

/// <summary>A held material with one button, which opens the material's work on it.</summary>
public abstract class MaterialWorkCell : MaterialListCell
{
    public Button m_Btn = null!;

    public override void SetData(PackRobotMaterialItem material)
    {
        base.SetData(material);
        m_Btn.OnClick.Set(() => Open(material));
    }

    protected abstract void Open(PackRobotMaterialItem material);
}

/// <summary>A material that makes the next grade: its button opens the combining.</summary>
public sealed class MUpListCell : MaterialWorkCell
{
    protected override void Open(PackRobotMaterialItem material) => ViewRobotMaterialUpgradeView.Open(material);
}

/// <summary>A material that can be broken down: its button opens the breaking down.</summary>
public sealed class MDListCell : MaterialWorkCell
{
    protected override void Open(PackRobotMaterialItem material) => ViewRobotMaterialDowngradeView.Open(material);
}

/// <summary>A material that can become the wanted one: lower grades combine up, higher grades break down.</summary>
public sealed class MChangeListCell : MaterialListCell
{
    public Button m_Btn_upgrade = null!, m_Btn_splt = null!;

    public void SetData(PackRobotMaterialItem material, MechaMaterialData wanted)
    {
        SetData(material);
        var quality = material.robotEquipMaterialData.quality;
        m_Btn_upgrade.Node.SetActive(quality < wanted.quality);
        m_Btn_splt.Node.SetActive(quality > wanted.quality);
        m_Btn_upgrade.OnClick.Set(() => ViewRobotMaterialUpgradeView.Open(material));
        m_Btn_splt.OnClick.Set(() => ViewRobotMaterialDowngradeView.Open(material));
    }
}

/// <summary>The wanted material of the change list, with the count held against the count needed.</summary>
public sealed class MChangeListTarget : Component
{
    public Label mName = null!, mCount = null!, mTargetCount = null!;
    public Image mIcon = null!, mIconBg = null!;
    public long hasCount;

    public void SetData(MechaMaterialData wanted, long needed)
    {
        hasCount = MechEquipTexts.Held(wanted.id);
        MaterialListCell.Show(wanted, hasCount, mName, mCount, mIcon, mIconBg);
        AGameTools.SetUseOtherText(mTargetCount, hasCount, needed);
    }
}
