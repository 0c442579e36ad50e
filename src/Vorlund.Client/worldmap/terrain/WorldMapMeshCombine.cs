/*
 * UpdateCombineMesh merges the textured meshes under this node, by texture, into views on the node
 * itself, and the parts stay as they are.
 */
namespace Vorlund.Client.World;

/// <summary>Joins the textured meshes below it into one mesh for each texture, on its own node.</summary>
public sealed class WorldMapMeshCombine : Component
{
    public static WorldMapMeshCombine? Instance { get; private set; }

    public void UpdateCombineMesh()
    {
        // ToLookup runs at once, so the split is fixed before views come or go. Views on this node
        // are dropped, which keeps a repeated call from merging its own earlier result.
        var views = Node.GetComponentsInChildren<MeshView>().Where(view => view.Texture is not null)
            .ToLookup(view => view.Node == Node);
        foreach (var earlier in views[true])
            earlier.Destroy();
        foreach (var parts in views[false].GroupBy(view => view.Texture))
            Node.AddComponent(new MeshView { Texture = parts.Key, Mesh = Combine(parts) });
        Node.Name = "combineMesh";
    }

    protected override void OnCreate() => Instance = this;

    private Mesh Combine(IEnumerable<MeshView> parts)
    {
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (var part in parts)
        {
            // Taken before the vertices are added: after a part of 4 vertices, index 2 of the next
            // becomes 6.
            int first = vertices.Count;
            triangles.AddRange(part.Mesh.Triangles.Select(index => first + index));
            vertices.AddRange(part.Mesh.Vertices.Select(vertex => Node.ToLocal(part.Node.ToWorld(vertex))));
            uvs.AddRange(part.Mesh.Uvs);
        }
        return new Mesh { Vertices = [.. vertices], Uvs = [.. uvs], Triangles = [.. triangles] };
    }
}
