namespace Vorlund.Client.Player;

/// <summary>A stack with its config row.</summary>
public sealed record BackpackInnerItem(Item item, GameItem gameItem)
{
    /// <summary>The entry at the end of the grid, which leads to the store.</summary>
    public static readonly BackpackInnerItem Add = new(new Item { id = "" }, new GameItem());
}
