namespace Vorlund.Content;

/// <summary>The red packets, items that let their owner share out gold in the world's or the alliance's chat.</summary>
public sealed class RedPacketRows : IGenerator
{
    private const int RedPacketItem = 88;
    private const int FirstRank = 8800;

    /// <summary>Each kind with its picture, whose opened form the chat shows once the packet is taken out.</summary>
    private static readonly (string Id, string Name, string Greeting, int Quality, string Icon)[] Packets =
    [
        ("redpacket_lucky", "Lucky Red Packet", "Luck and gold to everyone!", 3, "redpacket"),
        ("redpacket_golden", "Golden Red Packet", "A fortune for the bold!", 4, "redpacket_golden"),
    ];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, (id, name, greeting, quality, icon)) in Packets.Index())
        {
            content.Row("Item", new
            {
                nId = FirstRank + index,
                id,
                itemName = content.Text($"item_{id}_name", name),
                itemDescription = content.Text($"item_{id}_description", greeting),
                itemType = RedPacketItem,
                itemLevel = quality,
                iconId = icon,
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
