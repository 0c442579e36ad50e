namespace Vorlund.Client.World;

/// <summary>The compound fields that the records of world objects share.</summary>
public static class WorldRecordReading
{
    /// <summary>A decimal number sent as text; one that does not parse reads as 0.</summary>
    public static float ReadFloatTextOrZero(this NetStream stream) =>
        float.TryParse(stream.ReadString16(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A count and that many countdowns, of which the last is kept. Returns the count.</summary>
    public static int ReadTimers(this NetStream stream, ref BuildingTimer? timer)
    {
        var count = stream.ReadInt32();
        for (var i = 0; i < count; i++)
            timer = stream.Read<BuildingTimer>();
        return count;
    }

    /// <summary>A list of amounts by account. Returns the player's, or <paramref name="unchanged"/> when it has none.</summary>
    public static long ReadOwnAmount(this NetStream stream, long unchanged)
    {
        var own = unchanged;
        stream.ReadEach(() =>
        {
            var (tavId, amount) = (stream.ReadInt64(), stream.ReadInt64());
            if (tavId == ANetModulesDataAtlas.userInfo.tavId)
                own = amount;
        });
        return own;
    }
}
