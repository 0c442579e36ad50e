using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.Pilot;

/// <summary>Finds and describes the elements that are switched on.</summary>
public static partial class Elements
{
    private const string TextPrefix = "text:";

    /// <summary>
    /// The elements with a key or name, those of the topmost dialog first and then in tree order. "a/b" is a b anywhere inside
    /// an a, "a[2]" the third a, and "text:Upgrade" a label with that text.
    /// </summary>
    public static List<Node> Find(string selector)
    {
        IEnumerable<Node> found = Scene.Current.Roots.Where(root => root.Active);
        foreach (var (index, step) in Steps().Split(selector).Index())
        {
            var parts = Step().Match(step).Groups;
            var matches = found.SelectMany(scope => scope.SelfAndDescendants(includeInactive: false).Skip(index == 0 ? 0 : 1))
                .Where(node => Matches(node, parts["name"].Value))
                .Distinct()
                .OrderByDescending(HeightOfDialog);
            found = parts["index"].Success ? matches.Skip(int.Parse(parts["index"].Value)).Take(1) : matches;
        }

        return [.. found];
    }

    public static string TextOf(Label label) => Tag().Replace(label.Text, "");

    /// <summary>The rectangle that an element takes on the screen, from the lower left.</summary>
    public static Rect ScreenRect(Node node) => GraphicRaycast.ScreenRect(node, CameraOf(node));

    /// <summary>The rectangle on the screen of what a picture draws.</summary>
    public static Rect ScreenRect(Image image) => GraphicRaycast.ScreenRect(image.Node, image.DrawnRect, CameraOf(image.Node));

    /// <summary>The rectangle on the screen that a label's words take, placed in the label's box as it aligns them.</summary>
    public static Rect WordsRect(Label label) => label.WordsWithin(ScreenRect(label.Node));

    internal static void Describe(Node node, StringBuilder lines, int depth)
    {
        if (!node.Active || node.Layer == Layers.UIHide)
        {
            return;
        }

        var key = node.GetComponent<DataBind>()?.key ?? "";
        var text = node.GetComponent<Label>() is { Text.Length: > 0 } label ? $" \"{TextOf(label).ReplaceLineEndings(" ")}\"" : "";
        var kind = node.GetComponent<Dialog>() ?? node.GetComponent<Control>() ?? (Component?)node.GetComponent<ScrollView>();
        var isNotable = key != "" || text != "" || kind is not null || node.Name.EndsWith("(Clone)");
        if (isNotable && ScreenRect(node) is { IsEmpty: false } rect && rect.Overlaps(Screen.Rect))
        {
            var centre = rect.Center - Screen.Center;
            var role = kind is null ? "" : $" <{kind.GetType().Name}{(kind is Control { Interactable: false } ? " off" : "")}>";
            var place = $"at {centre.X:0} {centre.Y:0} size {rect.Width:0} {rect.Height:0}";
            lines.Append(' ', 2 * depth++).AppendLine($"{(key == "" ? node.Name : key)}{role}{text} {place}");
        }

        foreach (var child in node.Children)
        {
            Describe(child, lines, depth);
        }
    }

    private static Camera? CameraOf(Node node)
    {
        while (node is { Layer: Layers.Default, Parent: { } parent })
        {
            node = parent;
        }

        return Camera.All.Where(camera => camera.CullingMask.Contains(node.Layer)).MaxBy(camera => camera.Depth);
    }

    private static bool Matches(Node node, string name) => name.StartsWith(TextPrefix, StringComparison.Ordinal)
        ? node.GetComponent<Label>() is { } label && TextOf(label) == name[TextPrefix.Length..]
        : node.Name == name || node.Name == name + "(Clone)" || node.GetComponent<DataBind>()?.key == name
            || node.GetComponent<Dialog>()?.dialogName == name;

    private static int HeightOfDialog(Node node) => node.GetComponentInParent<Dialog>() is
    {
        isClosing: false,
        container: { } container
    }
        ? container.GetComponent<Canvas>()?.SortingOrder ?? int.MaxValue
        : int.MinValue;

    /// <summary>A slash, unless it is part of a text.</summary>
    [GeneratedRegex("(?<!text:.*)/")]
    private static partial Regex Steps();

    [GeneratedRegex(@"^(?<name>.*?)(\[(?<index>\d+)\])?$")]
    private static partial Regex Step();

    [GeneratedRegex("</?(color|size|b|i)(=[^>]*)?>")]
    private static partial Regex Tag();
}
