namespace Vorlund.Client.Activities;

/// <summary>An item that the first wishing pool gives.</summary>
public sealed class ItemListData : INetRecord
{
    public int uId;
    public string itemId = "";
    public int ItemCount;
    public Item? item;

    /// <summary>An id that is no whole number counts as 0, so that the rest of the record is still read.</summary>
    public static int ParseUid(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var uid) ? uid : 0;

    public void ReadFromNet(NetStream stream)
    {
        uId = ParseUid(stream.ReadString16());
        itemId = stream.ReadString16();
        item = ADataAtlasManager.GetDataWithTypeById<Item>(itemId);
        ItemCount = stream.ReadInt32();
    }
}
