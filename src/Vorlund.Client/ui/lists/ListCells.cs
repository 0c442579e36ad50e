namespace Vorlund.Client.UI;

/// <summary>How every list loads, makes and places its cells.</summary>
public static class ListCells
{
    /// <summary>The templates at comma-separated paths, or <paramref name="otherwise"/> when no path is given.</summary>
    public static Template[] Load(string paths, Template[] otherwise) =>
        paths.Length == 0 ? otherwise : [.. paths.Split(',').Select(path => AResource.Load<Template>(path)!)];

    /// <summary>
    /// A cell of a hidden list comes alive outside it, so that its view has gathered its elements when it is filled.
    /// </summary>
    public static Node Create(Template template, Node parent, string? name = null)
    {
        var cell = template.Instantiate(parent.ActiveInHierarchy ? parent : null);
        GameUtility.AddChildToTarget(parent, cell);
        cell.Name = name ?? cell.Name;
        return cell;
    }

    /// <summary>Centres a cell on a point that counts from the centre of its list.</summary>
    public static void Place(Node cell, Vector2 point, Vector2 size)
    {
        cell.Pivot = new Vector2(0.5f);
        cell.SetAnchor(cell.Pivot);
        cell.Size = size;
        cell.AnchoredPosition = point;
    }

    /// <summary>Places cells one below the other from the list's top.</summary>
    public static void Stack(ListTrack track, IEnumerable<Node> cells, float gap)
    {
        var next = 0f;
        foreach (var cell in cells)
        {
            Place(cell, track.PointAt(next + cell.Height / 2), track.Filled(cell.Size));
            next += cell.Height + gap;
        }
    }

    public static void StackAndResize(ListTrack track, IReadOnlyList<Node> cells, float gap)
    {
        track.Resize(cells.Sum(cell => cell.Height) + ListTrack.Span(cells.Count, 0, gap));
        Stack(track, cells, gap);
    }

    public static string NameOf(int index) => index.ToString(CultureInfo.InvariantCulture);
}
