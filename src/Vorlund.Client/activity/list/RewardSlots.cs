namespace Vorlund.Client.Activities;

/// <summary>The reward slots of a row: the quality backdrop, icon, count and face value of each, by the slot's number.</summary>
public sealed class RewardSlots
{
    public readonly Image?[] rewardIconBg;
    public readonly Image?[] rewardIcon;
    public readonly Label?[] rewardCount;
    public readonly Node?[] faceBg;
    public readonly Label?[] faceValue;

    private RewardSlots(int count)
    {
        rewardIconBg = new Image?[count];
        rewardIcon = new Image?[count];
        rewardCount = new Label?[count];
        faceBg = new Node?[count];
        faceValue = new Label?[count];
    }

    public int Count => rewardIcon.Length;

    /// <summary>The slots 1 to <paramref name="count"/> of a cell, whose keys end in the slot's number and the suffix.</summary>
    public static RewardSlots Take(DataBindView cell, int count, string suffix = "")
    {
        var slots = new RewardSlots(count);
        for (var slot = 0; slot < count; slot++)
        {
            var n = (slot + 1).ToString(CultureInfo.InvariantCulture) + suffix;
            slots.rewardIconBg[slot] = cell.GetDataBind("itembg" + n)?.Image;
            slots.rewardIcon[slot] = cell.GetDataBind("itemicon" + n)?.Image;
            slots.rewardCount[slot] = cell.GetDataBind("itemnum" + n)?.Text;
            slots.faceBg[slot] = cell.GetDataBind("cell_valuable" + n)?.Node;
            slots.faceValue[slot] = cell.GetDataBind("face_value" + n)?.Text;
        }

        return slots;
    }
}
