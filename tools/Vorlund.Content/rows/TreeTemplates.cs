using System.Text;

namespace Vorlund.Content;

/// <summary>The shape that the research and skill trees share, and the templates that lay a tree out.</summary>
internal static class TreeTemplates
{
    private const int TreeTop = 170, Column = 320, LineWidth = 10;

    /// <summary>By place in a tree: its column and row, and the places that lead to it, any one of which will do.</summary>
    public static readonly (int Column, int Row, int[] After)[] Shape =
        [(0, 0, []), (-1, 1, [0]), (1, 1, [0]), (0, 2, [1, 2]), (0, 3, [3])];

    public static string[] Preceding(int place, IReadOnlyList<string> ids) =>
        Shape[place].After.Length == 0 ? ["ture"] : [.. Shape[place].After.Select(before => ids[before])];

    /// <summary>
    /// A cell's place for each id, and the lines from each to those that it opens; a skill tree's lines light up once the
    /// skill above is learned to the top.
    /// </summary>
    public static string Write(int techOrSkill, IReadOnlyList<string> ids, int cellSize, int rowHeight)
    {
        var height = TreeTop * 2 + rowHeight * Shape.Max(place => place.Row);
        var xml = new StringBuilder($"<Node view=\"ViewTechOrSkillTreeLogic\" techOrSkill=\"{techOrSkill}\" size=\"page {height}\">\n");
        foreach (var (place, (_, _, after)) in Shape.Index())
        {
            foreach (var before in after)
                xml.Append(Line(Position(Shape[before]), Position(Shape[place]), techOrSkill == 2 ? ids[before] : null));
        }

        foreach (var (place, id) in ids.Index())
        {
            var (x, y) = Position(Shape[place]);
            xml.Append($"  <Node pos=\"{x} {y}\" size=\"{cellSize} {cellSize}\">"
                + $"<TechTreeVertex name=\"vertex_{id}\" techID=\"{id}\" dock=\"fill\"/></Node>\n");
        }

        return xml.Append("</Node>\n").ToString();

        (int X, int Y) Position((int Column, int Row, int[] After) place) =>
            (place.Column * Column, height / 2 - TreeTop - place.Row * rowHeight);
    }

    /// <summary>Down from the upper cell, across, and down into the lower one.</summary>
    private static string Line((int X, int Y) from, (int X, int Y) to, string? litBy)
    {
        var middle = (from.Y + to.Y) / 2;
        var line = Bar(from.X, (from.Y + middle) / 2, LineWidth, from.Y - middle) + Bar(to.X, (middle + to.Y) / 2, LineWidth, middle - to.Y);
        return from.X == to.X ? line : line + Bar((from.X + to.X) / 2, middle, Math.Abs(from.X - to.X) + LineWidth, LineWidth);

        string Bar(int x, int y, int width, int height) => litBy is null
            ? $"  <Shape pos=\"{x} {y}\" size=\"{width} {height}\" fill=\"line\"/>\n"
            : $"  <TreeLine pos=\"{x} {y}\" size=\"{width} {height}\" to=\"{litBy}\"/>\n";
    }
}
