namespace Vorlund.Client.UI;

/// <summary>Fixes where meshes, particles or world pictures are drawn among the canvases.</summary>
public class SetRendererOrder : Component
{
    public bool includeChildren = true;
    public int sortingOrder;

    public void SetOrder<T>() where T : WorldView
    {
        foreach (var view in includeChildren ? GetComponentsInChildren<T>() : Node.GetComponents<T>())
            view.SortingOrder = sortingOrder;
    }
}

public sealed class ParticleSystemRendererOrder : SetRendererOrder
{
    protected override void OnCreate() => SetOrder<ParticleSystem>();
}

public sealed class SpriteRendererOrder : SetRendererOrder
{
    protected override void OnCreate() => SetOrder<SpriteView>();
}

/// <summary>Fixes the order of the mesh on its own node.</summary>
public sealed class MeshRenderOrder : Component
{
    public int sortingOrder;

    protected override void OnCreate() => GetComponent<MeshView>()?.SortingOrder = sortingOrder;
}
