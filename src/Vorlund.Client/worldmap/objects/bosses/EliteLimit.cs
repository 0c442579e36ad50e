/*
 * Carries a limit's type and threshold, read from either of two wire forms. CreateFromUnion builds
 * on CreateFromBoss and reads one more byte, which tells whether the limit is met; ToString turns
 * the limit into text.
 */
namespace Vorlund.Client.World;

/// <summary>One condition for attacking an elite boss.</summary>
public sealed class EliteLimit
{
    public EliteBoss.EliteLimitType type;
    public int val;

    /// <summary>Whether a rally meets it.</summary>
    public bool complete;

    /// <summary>
    /// Initialisers run as written, so type is read before val; complete stays false.
    /// </summary>
    public static EliteLimit CreateFromBoss(NetStream stream) =>
        new() { type = (EliteBoss.EliteLimitType)stream.ReadInt32(), val = stream.ReadInt32() };

    public static EliteLimit CreateFromUnion(NetStream stream)
    {
        var limit = CreateFromBoss(stream);
        limit.complete = stream.ReadByte() != 0;
        return limit;
    }

    /// <summary>
    /// Types without a text, such as ROLELEVEL, give an empty string.
    /// </summary>
    public override string ToString() => type switch
    {
        EliteBoss.EliteLimitType.ROLECOUNT => AGameTools.GetStringContentFormat("Elite_boss_1", val),
        EliteBoss.EliteLimitType.ARMYLEVEL => AGameTools.GetStringContentFormat("Elite_boss_2", val),
        EliteBoss.EliteLimitType.ONETROOPSNUM => AGameTools.GetStringContentFormat("Elite_boss_3", val),
        _ => "",
    };
}
