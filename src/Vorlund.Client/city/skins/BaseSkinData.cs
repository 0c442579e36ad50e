/*
 * Holds one skin that the player owns. Create reads a skin's fields in the order the server sends
 * them, and ToString renders them as JSON for the log.
 */
using System.Text.Json;

namespace Vorlund.Client.City;

/// <summary>A base skin that the player owns.</summary>
public sealed class BaseSkinData
{
    public const int MaxLevel = 10;
    public const long Permanent = -1;

    public string id = "";
    public int level;

    /// <summary>Seconds since 1970, or <see cref="Permanent"/>.</summary>
    public long endTime;
    public readonly List<SkinProp> propList = [];

    /// <summary>The result of a wash that has not been applied yet.</summary>
    public SkinProp? tempProp;

    public bool IsLevelMax => level >= MaxLevel;

    public static BaseSkinData Create(NetStream stream)
    {
        var skin = new BaseSkinData { id = stream.ReadString16(), level = stream.ReadInt32(), endTime = stream.ReadInt64() };
        // The slot number is not sent: each property takes the count read so far, so the first
        // gets 0 and the second 1.
        stream.ReadEach(() => skin.propList.Add(SkinProp.Create(skin.propList.Count, stream)));
        skin.tempProp = stream.ReadByte() != 0 ? SkinProp.Create(0, stream) : null;
        // Sent whether or not a wash is pending, so it must be read in either case to keep the
        // stream in step.
        var washedSlot = stream.ReadInt32();
        skin.tempProp?.slotId = washedSlot;
        return skin;
    }

    public override string ToString() => JsonSerializer.Serialize(new
    {
        id,
        lv = level,
        time = endTime,
        prop = propList.Append(tempProp).OfType<SkinProp>().Select(each => new { each.slotId, each.attrId, index = each.valueIndex }),
    }, JsonText.Plain);
}
