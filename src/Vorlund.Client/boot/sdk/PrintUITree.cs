/*
 * Print walks the scene from its roots through Describe, which calls itself for the children, and
 * writes the resulting JSON to a time-stamped text file in the data folder.
 */
using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>A developer's button, shown over the player's profile, that writes the whole scene to a file as JSON.</summary>
public sealed class PrintUITree : Component
{
    public Node button = null!;

    public void Print()
    {
        var roots = new JsonObject();
        foreach (var root in Scene.Current.Roots)
        {
            roots[root.Name] = Describe(root);
        }

        var name = $"UITree_{Clock.LocalNow.ToString("yyyMMdd_HH_mm_ss", CultureInfo.InvariantCulture)}.txt";
        // Each level of nodes takes two levels of JSON, the object and the array of children
        // around it, so 512 leaves room for about 256 levels of nodes.
        File.AppendAllText(Path.Combine(Platform.DataFolder, name), roots.ToJsonString(new() { MaxDepth = 512 }));
    }

    /// <summary>
    /// Checked every frame, so the button follows the profile view as it opens and closes.
    /// </summary>
    protected override void OnUpdate() => button.SetActive(ViewUserInfoLogic.instance.Live() is not null);

    private static JsonObject Describe(Node node)
    {
        var json = new JsonObject
        {
            ["name"] = node.Name,
            ["localPosition"] = node.LocalPosition.ToString("0.0", CultureInfo.InvariantCulture),
            ["components"] = string.Join(',', node.Components.ToArray().Select(component => component.GetType().Name)),
        };
        // A node without children gets no "children" key, rather than an empty array.
        if (node.ChildCount > 0)
        {
            json["children"] = new JsonArray([.. node.Children.Select(Describe)]);
        }

        return json;
    }
}
