namespace Vorlund.Content;

/// <summary>The item with which an alliance declares war on a player's city, sold in the shop.</summary>
public sealed class WarRows : IGenerator
{
    /// <summary>After the basic set, whose ranks count from 1.</summary>
    private const int Rank = 900;

    public void Generate(ContentWriter content) => ItemRows.WriteItem(content,
        new ItemKind("declare_war", ItemType.Special, "menu_attack", "War Declaration",
            "Declares your alliance's war on a commander's city for a day. While the war lasts, your alliance can rally on the city for war.")
        {
            Price = 300,
            Quality = 4,
        },
        Rank);
}
