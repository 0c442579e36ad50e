namespace Vorlund.Content;

/// <summary>
/// The alliance's gift chests, which members open for an item each, and the gift levels that the chests' points fill. Each
/// completed level has a package that every member claims once.
/// </summary>
public sealed class AllianceGiftRows : IGenerator
{
    public const int Levels = 10;
    private const int Special = 5;

    /// <summary>The chests, each with a picture of its own, and the points that each adds to the gift level.</summary>
    public static readonly (string Id, string Name, string Picture, int Quality, int Points)[] Chests =
    [
        ("alliance_gift_supply", "Supply Chest", "allianceGift_supply", 2, 20),
        ("alliance_gift_field", "Field Chest", "allianceGift_field", 3, 50),
        ("alliance_gift_war", "War Chest", "allianceGift_war", 4, 100),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (id, name, picture, quality, points) in Chests)
        {
            content.Row("Item", new
            {
                id,
                itemName = content.Text($"item_{id}_name", name),
                itemDescription = content.Text($"item_{id}_description",
                    $"A chest that the alliance has earned. Open it from the alliance's Gifts for one item and {points} gift points."),
                itemType = Special,
                itemLevel = quality,
                iconId = picture,
                effectAfterUse = "0",
                holdTime = 0,
                buffList = "",
                resType = "",
                useType = (int)ItemUse.Elsewhere, // Opened from the alliance's gift list, never from the backpack.
                useLimitation = Array.Empty<string>(),
                numberSign = 0,
                pileMax = 1,
                goldPrice = "",
                sell = 0,
                removePrice = 0,
                giftpoints = points,
                ranknumber = 0,
            });
        }
        for (var level = 1; level <= Levels; level++)
        {
            content.Row("Alliancegiftlevel", new
            {
                id = $"{level}",
                level,
                giftspoints = 150 * level,
                itemreward = new[] { $"add_gold_10:{1 + level / 2}", $"general_acc_1H:{level}", $"add_food_10K:{2 * level}" },
            });
        }
        content.Text("giftpoints", "Gift points");
    }
}
