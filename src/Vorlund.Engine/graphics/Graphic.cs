namespace Vorlund.Engine;

/// <summary>
/// Something drawn in its node's rectangle, where it also catches the pointer even when transparent. By itself it draws
/// nothing; a subclass gives it triangles in <see cref="OnPopulateMesh"/>.
/// </summary>
public class Graphic : Visual
{
    private Mesh? mesh;
    private Rect? meshRect;

    public bool RaycastTarget
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Node is { } node && node.Holds(this))
                node.CountPointerTargets(value ? 1 : -1);
        }
    } = true;

    /// <summary>The picture that the mesh's texture points refer to.</summary>
    protected virtual Sprite? MeshTexture => null;

    /// <summary>
    /// Nothing once its mesh is built empty, as for a graphic that only catches the pointer, which the frame then leaves out:
    /// not known before, nor once its mesh holds triangles, which may lie anywhere.
    /// </summary>
    internal override Rect? DrawnArea => mesh is { Vertices.Length: 0 } && meshRect == Node.Rect ? default(Rect) : null;

    /// <summary>Fills the emptied mesh, in the node's space. Its colours are multiplied by <see cref="Visual.Color"/>.</summary>
    protected virtual void OnPopulateMesh(Mesh mesh)
    {
    }

    /// <summary>Has the mesh built anew before the next drawing, as when what it shows has changed.</summary>
    protected void SetMeshDirty()
    {
        meshRect = null;
        SetChanged();
    }

    /// <summary>Tells the layout that the preferred size may have changed.</summary>
    protected void SetLayoutDirty() => Layout.MarkDirty(Node);

    /// <summary>Sets a field that the preferred size depends on.</summary>
    protected void SetMeasured<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetLayoutDirty();
        SetChanged();
    }

    internal override void Draw(Painter painter)
    {
        mesh ??= new Mesh();
        if (meshRect != Node.Rect)
        {
            meshRect = Node.Rect;
            mesh.Clear();
            OnPopulateMesh(mesh);
        }
        painter.DrawMesh(mesh, MeshTexture);
    }
}
