/*
 * Extends the boss record with a table of attack limits by type, read after the WorldBoss part.
 */
namespace Vorlund.Client.World;

/// <summary>An alliance's boss, which only marches that meet its limits may attack.</summary>
public sealed class EliteBoss : WorldBoss
{
    public readonly Dictionary<EliteLimitType, EliteLimit> limitDict = [];

    public enum EliteLimitType
    {
        ROLECOUNT,
        ALLTROOPSNUM,
        ARMYLEVEL,
        ONETROOPSNUM,
        ROLELEVEL,
        ROLECITYLEVE,
    }

    public override string GetPrefabPath() => BuildingFolder + "AllianceBoss";

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        // Without this, TryAdd would keep the limits of the previous record.
        limitDict.Clear();
        stream.ReadEach(() =>
        {
            var limit = EliteLimit.CreateFromBoss(stream);
            // The first limit of a type wins; a repeated one is still read from the stream, then
            // dropped without an exception.
            limitDict.TryAdd(limit.type, limit);
        });
    }
}
