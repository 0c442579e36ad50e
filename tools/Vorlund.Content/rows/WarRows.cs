namespace Vorlund.Content;

/// <summary>The item with which an alliance declares war on a player's city.</summary>
public sealed class WarRows : IGenerator
{
    private const int Special = 5, Quality = 4;

    public void Generate(ContentWriter content) => content.Row("Item", new
    {
        id = "declare_war",
        itemName = content.Text("item_declare_war_name", "War Declaration"),
        itemDescription = content.Text("item_declare_war_description",
            "Declares your alliance's war on a commander's city for a day. While the war lasts, your alliance can rally on the city for war."),
        itemType = Special,
        itemLevel = Quality,
        iconId = "menu_attack",
        effectAfterUse = "0",
        holdTime = 0,
        buffList = "",
        resType = "",
        useType = 0,
        useLimitation = Array.Empty<string>(),
        numberSign = 0,
        pileMax = 99,
        goldPrice = "",
        sell = 0,
        removePrice = 0,
        giftpoints = 0,
        ranknumber = 0,
    });
}
