namespace Vorlund.Client.Data;

/// <summary>A stack of items. A change replaces the whole object, so a view that keeps one sees the old count.</summary>
public class GameItem : INetRecord
{
    public long databaseId;

    /// <summary>The id of its config row.</summary>
    public string id = "";
    public long count;
    public bool isNewAdd;
    public AGameConst.ItemType itemType;

    /// <summary>Reads the fields that this kind of item adds to the common ones.</summary>
    public virtual void ReadFromNet(NetStream stream)
    {
    }

    public virtual GameItem Clone() => CopyTo(new GameItem());

    /// <summary>Works out what follows from the config rows.</summary>
    public virtual void Init()
    {
    }

    protected T CopyTo<T>(T copy) where T : GameItem
    {
        (copy.databaseId, copy.id, copy.count, copy.itemType) = (databaseId, id, count, itemType);
        return copy;
    }
}
