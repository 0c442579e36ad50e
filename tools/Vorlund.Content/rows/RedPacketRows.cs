namespace Vorlund.Content;

/// <summary>The red packets, items that let their owner share out gold in the world's or the alliance's chat.</summary>
public sealed class RedPacketRows : IGenerator
{
    private const int RedPacketItem = 88;
    private const int FirstRank = 8800;

    private static readonly (string Id, string Name, string Greeting, int Quality)[] Packets =
    [
        ("redpacket_lucky", "Lucky Red Packet", "Luck and gold to everyone!", 3),
        ("redpacket_golden", "Golden Red Packet", "A fortune for the bold!", 4),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, (id, name, greeting, quality)) in Packets.Index())
        {
            content.Row("Item", new
            {
                nId = FirstRank + index,
                id,
                itemName = content.Text($"item_{id}_name", name),
                itemDescription = content.Text($"item_{id}_description", greeting),
                itemType = RedPacketItem,
                itemLevel = quality,
                iconId = "redpacket",
                effectAfterUse = "0",
                buffList = "",
                useLimitation = Array.Empty<string>(),
                numberSign = 0,
                pileMax = 99_999,
                ranknumber = FirstRank + index,
            });
        }
    }
}
