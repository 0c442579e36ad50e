/*
 * Draws a reward cell from either of two sources: Show takes a TaskRewardItem of the preview, and
 * UpdateUI takes a GameItem, whose row and frame Look finds by item type. StartBegin has to bind
 * the parts first, since both methods return early without the main ones, Show with a logged error
 * and UpdateUI silently. Show also appends to the static rewardPosition, which the preview's
 * adapter owns and clears.
 */
namespace Vorlund.Client.Tasks;

/// <summary>One reward of a preview: its icon on a quality frame, its name, its count and an item's face value.</summary>
public sealed class ViewTaskPrizeCellMapper : ListViewCell
{
    public Image? prizeIcon;
    public Image? prizeBg;
    public Button? moreInfoBtn;
    public Label? prizeName;
    public Label? PrizeNum;
    public Image? faceBg;
    public Label? faceValue;

    /// <summary>
    /// Guards the uses of "!" below. The button, faceBg and faceValue are optional and are checked
    /// where they are used.
    /// </summary>
    private bool HasMainParts => PrizeNum.Exists() && prizeName.Exists() && prizeIcon.Exists() && prizeBg.Exists();

    /// <summary>Shows an entry of a preview, and remembers where its icon lies.</summary>
    public void Show(TaskRewardItem reward)
    {
        if (!HasMainParts)
        {
            ADebug.LogError("some component is miss");
            return;
        }

        prizeName!.Text = reward.nameId.ToI18NString();
        AGameTools.SetImageSprite(prizeIcon!, reward.iconId);
        // Appended on each call, so positions follow the order of fills and not the index of the
        // reward.
        ViewTaskPrizeCellAdapter.rewardPosition.Add(prizeIcon!.Node.Position);
        // Resources carry NoQuality and skip this; they, and a level without an Itemquality row,
        // leave the frame as it was.
        if (reward.level != TaskRewardItem.NoQuality && QualityOf(reward.level) is { } quality)
        {
            AGameTools.SetImageSprite(prizeBg!, quality.bottom);
            SetSprite(faceBg, quality.title);
        }

        PrizeNum!.Text = "x" + reward.count.ToString(CultureInfo.InvariantCulture);
        if (reward.item != null)
            AGameTools.SetFaceValue(reward.item, faceValue, faceBg?.Node);
        else
            faceBg?.Node.SetActive(false);

        // Removed before adding, or a cell shown again would open a dialog for each earlier reward
        // too. Equipment and resources end up with no handler.
        moreInfoBtn?.OnClick.RemoveAll();
        if (reward.item is { } item)
            moreInfoBtn?.OnClick.Add(() => AUIManager.ShowItemMoreInfoDialog(item.id, reward.count));
    }

    /// <summary>Draws one item of the item details by its kind: equipment, a resource, a mech part, or an item.</summary>
    public void UpdateUI(GameItem info)
    {
        if (!HasMainParts)
            return;

        // More than a lookup: for a plain item, Look also sets the sprite of faceBg. A null frame,
        // as for resources, leaves prizeBg unchanged.
        var (icon, name, frame, isItem) = Look(info);
        AGameTools.SetImageSprite(prizeIcon!, icon);
        prizeName!.Text = name.ToI18NString();
        if (frame != null)
            AGameTools.SetImageSprite(prizeBg!, frame);
        PrizeNum!.Text = "x" + AGameTools.ToCommaFormat(info.count);
        faceBg?.Node.SetActive(isItem);
        if (isItem && ADataAtlasManager.GetDataWithTypeById<Item>(info.id) is { } item)
            AGameTools.SetFaceValue(item, faceValue, faceBg?.Node);
    }

    protected override void StartBegin()
    {
        prizeIcon = GetDataBind("prize_item_icon")?.Image;
        prizeBg = GetDataBind("prize_item_bg")?.Image;
        // The frame is an image inside the tile, which is the button.
        moreInfoBtn = GetDataBind("prize_item_bg")?.Button;
        prizeName = GetDataBind("prize_item_name")?.Text;
        PrizeNum = GetDataBind("prize_item_num")?.Text;
        faceBg = GetDataBind("cell_valuable")?.Image;
        faceValue = GetDataBind("face_value")?.Text;
    }

    /// <summary>
    /// Rows are keyed by the level as text, so level 3 looks up "3"; null when there is no such
    /// row.
    /// </summary>
    private static Itemquality? QualityOf(int level) =>
        ADataAtlasManager.GetDataWithTypeById<Itemquality>(level.ToString(CultureInfo.InvariantCulture));

    private static void SetSprite(Image? image, string iconId)
    {
        if (image.Exists())
            AGameTools.SetImageSprite(image, iconId);
    }

    /// <summary>
    /// The id has to name a row in the table that itemType selects, as the row is read straight
    /// away. Equipment and plain items take the quality row's bottom as frame, the three mech kinds
    /// its mechbottom. Types without a case of their own are read as items, and only those return
    /// IsItem true, which shows the face value badge.
    /// </summary>
    private (string Icon, string Name, string? Frame, bool IsItem) Look(GameItem info)
    {
        switch (info.itemType)
        {
            case AGameConst.ItemType.equipment:
                var equip = ADataAtlasManager.GetRow<Equip>(info.id);
                return (equip.iconId, equip.equipName, QualityOf(equip.equipQuality)?.bottom, false);
            case AGameConst.ItemType.resources:
                var resource = ADataAtlasManager.GetRow<Resourcestype>(info.id);
                return (resource.iconId, resource.name, null, false);
            case AGameConst.ItemType.robotEquip:
                var piece = ADataAtlasManager.GetRow<MechaEquipData>(info.id);
                return (piece.icon, piece.name, QualityOf(piece.quality)?.mechbottom, false);
            case AGameConst.ItemType.robotMaterial:
                var material = ADataAtlasManager.GetRow<MechaMaterialData>(info.id);
                return (material.icon, material.name, QualityOf(material.quality)?.mechbottom, false);
            case AGameConst.ItemType.robotGem:
                var gem = ADataAtlasManager.GetRow<MechaGemData>(info.id);
                return (gem.icon, gem.name, QualityOf(gem.quality)?.mechbottom, false);
            default:
                var item = ADataAtlasManager.GetRow<Item>(info.id);
                var quality = QualityOf(item.itemLevel);
                SetSprite(faceBg, quality?.title ?? "");
                return (item.iconId, item.itemName, quality?.bottom, true);
        }
    }
}
