namespace Vorlund.Client.Activities;

/// <summary>The goods that the summon may give, each with its count written bare.</summary>
public sealed class MechSummonShowGiftView : Component
{
    public static MechSummonShowGiftView? instance;

    public Node mGrid = null!;

    public void Fill(MechSummonInfo record)
    {
        instance = this;
        var gifts = record.itemListDatas.Where(gift => gift.item is not null).ToList();
        GameUtility.SetList<CommonItemRewardCell>(gifts.Count, mGrid, mGrid.Children[0], (cell, index) =>
        {
            cell.Node.SetActive(true);
            var count = gifts[index].ItemCount.ToString(CultureInfo.InvariantCulture);
            cell.SetData(gifts[index].item!, count);
            // The bare count, as the summon's results show what it brought.
            cell.countText?.Text = count;
        });
    }
}
