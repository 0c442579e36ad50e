/*
 * Shows one reward in a cell: StartBegin binds the labels and images by name, and UpdateUI splits
 * the reward text, looks up its kind and id in GiftKinds and fills in the parts that the cell has.
 */
namespace Vorlund.Client.Chat;

/// <summary>A reward of a battle or of a level: a text of kind, id and count joined by ":".</summary>
public sealed class ViewFightEarningCellMapper : ListViewCell
{
    public Label? faceValue, itemName, num;
    public Image? bg, icon, faceValueBg;

    public void UpdateUI(string reward)
    {
        var fields = reward.Split(':');
        // A text with fewer than three parts, or a kind and id that GiftKinds has no look for,
        // leaves the cell as it was.
        if (fields.Length < 3 || GiftKinds.Of(fields[0], fields[1]) is not { } look)
            return;
        AGameTools.SetImageSprite(icon, look.Icon);
        // Switched both ways, so a reward without a frame hides the one left by an earlier reward.
        bg?.Node.SetActive(look.Frame is not null);
        if (look.Frame is not null)
            AGameTools.SetImageSprite(bg, look.Frame);
        faceValueBg?.Node.SetActive(look.Item is not null);
        if (look.Item is { } item)
        {
            AGameTools.SetImageSprite(faceValueBg, CommonItemRewardCell.QualityOf(item)?.title);
            AGameTools.SetFaceValue(item, faceValue, faceValueBg?.Node);
        }
        itemName?.Text = AGameTools.GetStringContentFormat(look.Name);
        num?.Text = fields[2];
    }

    protected override void StartBegin()
    {
        faceValue = GetDataBind("face_value_1")?.Text;
        bg = GetDataBind("item_bg_1")?.Image;
        icon = GetDataBind("item_icon_1")?.Image;
        faceValueBg = GetDataBind("item_valuable_1")?.Image;
        itemName = GetDataBind("item_name_1")?.Text;
        num = GetDataBind("item_num_1")?.Text;
    }
}
