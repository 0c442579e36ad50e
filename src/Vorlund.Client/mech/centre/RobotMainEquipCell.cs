/*
 * Draws a piece of mech equipment, and builds on it the slot for one part of a mech. SetCell
 * decides what shows for a worn or an empty part, hands the row and the tap to SetEquip, then
 * draws the gem holes. The red mark also depends on the mech centre's strip and open tab, read
 * through its static instance. Widgets may be null, and a null one is skipped.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A piece of mech equipment as an icon in its quality's frame, with its level; a tap runs the cell's action.</summary>
public class RobotEquip : Component
{
    public Image? m_iconImg, m_frameImg, m_levelImg;
    public Label? m_nameTxt, m_levelTxt, m_enhanceTxt;
    public Button? m_clickBtn;

    public MechaEquipData? equipData;
    public Action? clickCall;

    /// <summary>
    /// The action is stored before the null check, so an empty cell still answers a tap. The former
    /// row's pictures and texts stay in place on null, so a caller that reuses the cell must hide
    /// them, as SetCell does.
    /// </summary>
    public void SetEquip(MechaEquipData? row, Action? onClick)
    {
        (equipData, clickCall) = (row, onClick);
        if (m_clickBtn is { } button)
        {
            button.OnClick.Set(() => clickCall?.Invoke());
        }

        if (row is null)
            return;

        AGameTools.SetImageSprite(m_iconImg, row.icon);
        AGameTools.SetImageSprite(m_frameImg, ADataAtlasManager.GetDataWithTypeById<Itemquality>($"{row.quality}")?.mechbottom);
        m_nameTxt?.Text = row.name.ToI18NString();
        m_levelTxt?.Text = AGameTools.GetStringContentFormat("Lv_tag", row.level);
        m_enhanceTxt?.Text = row.enhancedlevel > 0 ? $"+{row.enhancedlevel}" : "";
    }
}

/// <summary>The slot of one equipment part of the chosen mech: what it wears with its gems, or an invitation to forge.</summary>
public sealed class RobotMainEquipCell : RobotEquip
{
    /// <summary>
    /// These are positions in the centre's tab table, counted from 0; reordering that table without
    /// changing them would mark the wrong tab.
    /// </summary>
    private const int IntensifyTab = 2;
    private const int MosaicTab = 3;

    public Node? m_redTag, m_addTag, m_noaddTag, gemRow;
    public Label? partTxt;
    public int type;
    public List<Node> gems = [], gemAdd = [];
    public List<Image> gemImages = [];

    public void SetCell(int part, PackRobotEquipItem? item, Action action)
    {
        type = part;
        partTxt?.Text = $"mech_part_{part}".ToI18NString();
        var worn = item is not null;
        foreach (var node in (Node?[])[m_iconImg?.Node, m_frameImg?.Node, m_levelTxt?.Node, m_levelImg?.Node, m_enhanceTxt?.Node])
            node?.SetActive(worn);
        m_addTag?.SetActive(!worn);
        m_noaddTag?.SetActive(false);
        m_redTag?.SetActive(HasRedMark(part, item));
        SetEquip(item?.equipData, action);
        if (item is not null)
            AGameTools.SetImageSprite(m_levelImg, item.equipData.subscript);
        gemRow?.SetActive(item?.equipData.holenum > 0);
        foreach (var (hole, frame) in gems.Index())
        {
            // With holenum 2 and one gem, hole 0 shows the gem, hole 1 the add sign, and hole 2 is
            // hidden.
            var open = item is not null && hole < item.equipData.holenum;
            var gem = item?.gemItems.ElementAtOrDefault(hole);
            frame.SetActive(open);
            gemAdd.ElementAtOrDefault(hole)?.SetActive(open && gem is null);
            if (gemImages.ElementAtOrDefault(hole) is { } image)
            {
                image.Node.SetActive(gem is not null);
                if (gem is not null)
                    AGameTools.SetImageSprite(image, gem.gemData.littleIcon);
            }
        }
    }

    /// <summary>
    /// An empty part is marked on whichever tab is open, a worn one only on the two tabs above.
    /// Without a live centre the comparison with null yields false.
    /// </summary>
    private static bool HasRedMark(int part, PackRobotEquipItem? item)
    {
        if (item is null)
            return RobotMainCenterView.instance.Live()?.panel.m_Robot?.needAndCanProduce.ElementAtOrDefault(part) > 0;

        return RobotMainCenterView.instance.Live()?.Currindex switch
        {
            IntensifyTab => item.btn_upgrade_RedHint > 0,
            MosaicTab => item.btn_mosaic_RedHint > 0,
            _ => false,
        };
    }
}
