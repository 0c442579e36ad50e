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
        m_Btn.OnClick.Set(() => ViewRobotEquipDestroyView.Open(piece));
    }
}
