/*
 * Checks on each update whether the laid-out text or the label's box differs from the pair last
 * underlined, and if so destroys the old underline nodes and builds new ones from the coordinates
 * found in the text.
 */
namespace Vorlund.Client.UI;

/// <summary>A label that underlines the map coordinates in its text.</summary>
public sealed class PositionUnderline : RtlText
{
    private const float Thickness = 2;

    private readonly List<Node> _lines = [];
    private (TextLayout Text, Rect Box)? underlined;

    /// <summary>Set after a change of text. The underlines then follow the text until it is replaced.</summary>
    public bool Dirty { get; set; }

    protected override void OnUpdate()
    {
        // While no underlines exist, a changed layout alone triggers nothing, which spares plain
        // labels the search; a text that brings the first coordinates needs Dirty.
        if (!Dirty && (_lines.Count == 0 || underlined == (LaidOut, Node.Rect)))
            return;
        Dirty = false;
        underlined = (LaidOut, Node.Rect);
        _lines.ForEach(line => line.DestroyNow());
        _lines.Clear();
        foreach (var (number, coordinate) in VorlundTools.GetPosMatchList(LaidOut.Text).Index())
        {
            // Characters are grouped by the line they landed on, so a coordinate that wraps gets
            // one underline per line: the first one, split over two lines, yields u0_0 and u0_1.
            var cellsByLine = Enumerable.Range(coordinate.Index, coordinate.Length).GroupBy(LaidOut.LineOf, CharacterRect);
            foreach (var (part, cells) in cellsByLine.Index())
                Underline($"u{number}_{part}", cells.Aggregate((box, cell) => box.Union(cell)));
        }
    }

    private void Underline(string name, Rect box)
    {
        var line = new Node(name, Node) { Size = new Vector2(box.Width, Thickness) };
        line.LocalPosition = new Vector3(box.Center.X, box.Bottom + Thickness, 0);
        line.AddComponent(new Image { Color = Theme.Color("accent"), RaycastTarget = false });
        _lines.Add(line);
    }
}
