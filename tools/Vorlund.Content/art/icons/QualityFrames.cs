/*
 * Writes three sprites, a name text and an Itemquality row for each entry of Qualities, all
 * numbered by the entry's place in the list. The row names the background and strip sprites as
 * strings, so sprite names and row values have to change together. After the loop, two icon names
 * are tied to the backgrounds of the first and last quality.
 */
namespace Vorlund.Content;

/// <summary>The item qualities: their rows, and the backgrounds, borders and strips of their tiles.</summary>
public sealed class QualityFrames : IGenerator
{
    private const string Atlas = "Quality";
    private const string Outline = "M18 2H126V110L110 126H2V18Z";
    private const string Slice = "data-slice=\"24\"";

    public static IReadOnlyList<(string Name, Tint Tint)> Qualities { get; } =
        [("Common", Steel), ("Uncommon", Green), ("Rare", "#48a8f5"), ("Epic", "#b47cf5"), ("Legendary", "#ff9440"),
            ("Mythic", Yellow)];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, (name, tint)) in Qualities.Index())
        {
            // Counts from 1, so "Common" is quality_1 and "Yellow"-tinted "Mythic" is quality_6.
            // Inserting or reordering an entry renumbers the sprites, text keys and row ids after
            // it.
            var level = index + 1;
            content.Sprite(Atlas, $"quality_{level}", Svg.Picture(128, 128, svg =>
                svg.Fill(Outline, svg.Down(tint.Darker(0.8), tint.Darker(0.66), tint.Darker(0.42)), tint.Darker(0.15), 3), Slice));
            content.Sprite(Atlas, $"quality_border_{level}", Svg.Picture(128, 128, svg => svg.Stroke(Outline, tint, 3), Slice));
            // Opaque: a strip lies over the top of an item's picture, which would show through it beside the words.
            content.Sprite(Atlas, $"quality_strip_{level}", Svg.Picture(128, 36, svg =>
                svg.Fill(Paths.Rect(0, 0, 128, 36, 6), tint.Darker(0.72)), "data-slice=\"8\""));
            var nameId = content.Text($"quality_{level}_name", name);
            content.Row("Itemquality", new
            {
                nId = level,
                id = $"{level}",
                qualityName = nameId,
                mechName = nameId,
                bottom = $"quality_{level}",
                mechbottom = $"quality_{level}",
                corner = $"quality_strip_{level}",
                title = $"quality_strip_{level}",
                qualitycolor = tint.ToString(),
            });
        }

        content.Icon("whiteQualityBG", Atlas, "quality_1");
        // Count is also the last level, so this follows the end of the list when a quality is
        // added.
        content.Icon("goldQualityBG", Atlas, $"quality_{Qualities.Count}");
    }
}
