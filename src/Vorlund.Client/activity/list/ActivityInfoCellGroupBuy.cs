/*
 * Gathers the widgets of a group buy row by bind name: the pack's texts and picture, its buttons
 * and received panel, and three numbered reward slots. The filling code walks the slots by the
 * same constant used here, so both must agree on the count.
 */
namespace Vorlund.Client.Activities;

/// <summary>A pack of the group buy.</summary>
public sealed class ActivityInfoCellGroupBuy : ListViewCell
{
    public const int Slots = 3;

    public Image? icon;
    public Label? title;
    public Label? desc1;
    public Label? desc2;
    public Label? buyPeopleCount;
    public Button? btnBuy;
    public Button? btnGet;
    public Node? panelReceived;
    public Button? btnDetail;
    /// <summary>
    /// These arrays hold four elements but are filled up to Slots, so the last element stays null.
    /// </summary>
    public Image?[] rewardIcon = new Image?[4];
    public Image?[] rewardIconBg = new Image?[4];
    public Label?[] rewardCount = new Label?[4];
    public Label?[] faceValue = new Label?[4];

    protected override void StartBegin()
    {
        icon = GetDataBind("sale_icon")?.Image;
        title = GetDataBind("mc_name1")?.Text;
        desc1 = GetDataBind("mc_explain1")?.Text;
        desc2 = GetDataBind("mc_itemtitle1")?.Text;
        buyPeopleCount = GetDataBind("mc_buyernum1")?.Text;
        btnBuy = GetDataBind("btn_buy1")?.Button;
        btnGet = GetDataBind("btn_receive")?.Button;
        panelReceived = GetDataBind("panel_received")?.Node;
        btnDetail = GetDataBind("mciconbtn")?.Button;
        for (var slot = 0; slot < Slots; slot++)
        {
            // Bind names count from one: slot 0 reads item_icon_1a, slot 2 reads item_icon_3a.
            var n = (slot + 1).ToString(CultureInfo.InvariantCulture);
            rewardIcon[slot] = GetDataBind($"item_icon_{n}a")?.Image;
            rewardIconBg[slot] = GetDataBind($"item_bg_{n}a")?.Image;
            rewardCount[slot] = GetDataBind($"item_num_{n}a")?.Text;
            faceValue[slot] = GetDataBind($"face_value_{n}a")?.Text;
        }
    }
}
