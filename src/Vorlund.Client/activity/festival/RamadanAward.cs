namespace Vorlund.Client.Activities;

/// <summary>A prize: an item and how many of it; the id "-1" marks the empty slot of the target.</summary>
public sealed class Award
{
    public const string TargetSlot = "-1";

    public string id = "";
    public int count;

    public Item? item => FestivalRewards.ItemOf(id);

    public string countStr => count < 2 ? "" : "x" + count.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One slot of the festival wheel: its prize, whether that prize has been won already, and the server's number.</summary>
public sealed class RamadanAward
{
    public Award award = new();

    /// <summary>1 when the prize has been won already.</summary>
    public int randon;

    /// <summary>The number that a spin's result names.</summary>
    public int index;

    public bool IsWon => randon == 1;

    /// <summary>The slot on which the wheel invites the player to choose a target.</summary>
    public static RamadanAward TargetSlot() => new() { award = new Award { id = Award.TargetSlot }, index = -1 };
}

/// <summary>A prize that the player may choose as the wheel's target.</summary>
public sealed class RamadanActivityItemListData
{
    public int uId;
    public string itemId = "";
    public Item? item;
    public int ItemCount;
    public int index;

    public static RamadanActivityItemListData ReadFromNet(NetStream stream)
    {
        var choice = new RamadanActivityItemListData
        {
            uId = stream.ReadInt32(),
            itemId = stream.ReadString16(),
            ItemCount = stream.ReadInt32(),
            index = stream.ReadInt32(),
        };
        choice.item = FestivalRewards.ItemOf(choice.itemId);
        return choice;
    }
}
