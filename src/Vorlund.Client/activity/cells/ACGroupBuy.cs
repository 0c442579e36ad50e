/*
 * Holds one pack of a group buy as read from the stream, with flag telling which of the three
 * states below it is in.
 */
namespace Vorlund.Client.Activities;

/// <summary>A pack of a group buy, bought, claimable or received.</summary>
public sealed class ACGroupBuy : ActivityCell
{
    public const int Buyable = 0, Claimable = 1, Received = 2;

    public string icon = "";
    public string title = "";
    public string desc1 = "";
    public string desc2 = "";
    public string rewards = "";
    public int buyNum;
    public int flag;
    public string itemId = "";
    public string discountInfo = "";
    /// <summary>
    /// Not read from the stream; ReadFromNet leaves it untouched.
    /// </summary>
    public int index;

    /// <summary>
    /// Tuple elements are evaluated from left to right, so their order here is the order of the
    /// reads.
    /// </summary>
    public override void ReadFromNet(NetStream stream)
    {
        (icon, title, desc1, desc2, rewards) =
            (stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16(), stream.ReadString16());
        (buyNum, flag) = (stream.ReadInt32(), stream.ReadInt32());
        (itemId, discountInfo) = (stream.ReadString16(), stream.ReadString16());
    }
}
