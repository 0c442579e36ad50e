namespace Vorlund.Client.Activities;

/// <summary>An item that an activity lists, with its row looked up as it is read.</summary>
public sealed class NewItemListData : INetRecord
{
    public string uIdString = "";
    public string itemId = "";
    public int ItemCount;
    public Item? item;
    public int index;

    public void ReadFromNet(NetStream stream)
    {
        (uIdString, itemId) = (stream.ReadString16(), stream.ReadString16());
        (ItemCount, index) = (stream.ReadInt32(), stream.ReadInt32());
        item = ADataAtlasManager.GetDataWithTypeById<Item>(itemId);
    }
}
