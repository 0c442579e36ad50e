namespace Vorlund.Client.Data;

/// <summary>A buff that acts only in one troop formation.</summary>
public class FormationBuff
{
    public Buff buff = null!;
    public string value = "";

    /// <summary>The formation's number.</summary>
    public int type { get; set; }

    /// <summary>The formation buffs of a list that alternates buff id and value.</summary>
    public static IEnumerable<FormationBuff> FromPairs(IEnumerable<string>? buffList) =>
        (buffList ?? []).Chunk(2)
            .Select(pair => new FormationBuff { buff = ADataAtlasManager.GetRow<Buff>(pair[0]), value = pair[^1] })
            .Where(entry => entry.InitData());

    /// <summary>Takes the formation from the buff's target, such as "f_formation2:atk". False for any other buff.</summary>
    public bool InitData()
    {
        if (buff.buffTarget?.StartsWith("f_formation", StringComparison.Ordinal) != true)
            return false;

        var number = buff.buffTarget.Split(':')[0][^1];
        type = char.IsAsciiDigit(number) ? number - '0' : 0;
        return true;
    }

    /// <summary>Adds the other's value to this one, and returns this buff.</summary>
    public FormationBuff Add(FormationBuff other)
    {
        var culture = CultureInfo.InvariantCulture;
        value = (float.Parse(value, culture) + float.Parse(other.value, culture)).ToString(culture);
        return this;
    }
}
