/*
 * Lists the red packets that the player can send. Initialize picks them out of the backpack, and
 * FillItemData writes one into each cell, through the labels that the cell's Bind has kept. A tap
 * on a cell hands its item id to ViewRedPacketSendLogic, which names that item when it sends.
 */
namespace Vorlund.Client.Chat;

/// <summary>The red-packet items in the player's backpack, each a cell that leads to sending one.</summary>
public sealed class ViewRedPacketListAdapter : ListViewAdapter
{
    public const int RedPacketItem = 88;

    public readonly List<GameItem> redPList = [];

    /// <summary>The red-packet items of a backpack, in its order.</summary>
    public static IEnumerable<GameItem> RedPackets(IEnumerable<GameItem> backpack) =>
        backpack.Where(item => ADataAtlasManager.GetDataWithTypeById<Item>(item.id)?.itemType == RedPacketItem);

    /// <summary>
    /// Copies the matches, so that the count and the cell indices keep to one list until the next
    /// call, even if the backpack changes.
    /// </summary>
    public override void Initialize()
    {
        redPList.Clear();
        redPList.AddRange(RedPackets(PackMgr.Instance.DataSource.Values));
    }

    public override int GetCount() => redPList.Count;

    public override void FillItemData(Node item, int cellindex)
    {
        var packet = redPList[cellindex];
        // Not null as long as the tables stay the same, since RedPackets drops an item without a
        // row.
        var row = ADataAtlasManager.GetDataWithTypeById<Item>(packet.id)!;
        var cell = item.Require<ViewRedPacketCellMapper>();
        cell.nameLabel?.Text = row.itemName.ToI18NString();
        cell.numLabel?.Text = packet.count.ToString(CultureInfo.InvariantCulture);
        cell.itemId = row.id;
        AGameTools.SetImageSprite(cell.GetDataBind("redpacketicon")?.Image, row.iconId);
    }
}

/// <summary>One kind of red packet that the player owns, with how many.</summary>
public sealed class ViewRedPacketCellMapper : ListViewCell
{
    public string itemId = "";

    public Label? nameLabel { get; private set; }

    public Label? numLabel { get; private set; }

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "redpacketname":
                nameLabel = element.Text;
                break;
            case "redpacketnum":
                numLabel = element.Text;
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The id is read when the action runs, not when the button is bound, so a refilled cell
        // gives its latest item.
        if (element.key == "btn_redpacketCell")
            actionInModuleBegin = () => ViewRedPacketSendLogic.itemId = itemId;
    }
}
