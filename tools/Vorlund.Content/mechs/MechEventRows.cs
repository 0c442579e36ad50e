/*
 * Writes one picture and one item that refers to it under the same name, mech_summon_stone, so a
 * rename has to reach every use of that string.
 */
namespace Vorlund.Content;

/// <summary>The summon stone of the mech summon, and its picture.</summary>
public sealed class MechEventRows : IGenerator
{
    private const string Atlas = "Items";
    private const int Rank = 9_300;

    public void Generate(ContentWriter content)
    {
        new IconSheet(content, Atlas).Add("mech_summon_stone", svg => Symbols.Model(svg, iso =>
        {
            iso.Crystal((0, 0, 0), 48, Palette.Cyan);
            iso.Crystal((-14, 8, 0), 26, Palette.Violet, 12);
        }));
        ItemRows.WriteItem(content, new ItemKind("mech_summon_stone", ItemType.Special, "mech_summon_stone", "Summon Stone",
            "Spent on summons in the mech summon event.")
        { Quality = 4 }, Rank);
    }
}
