namespace Vorlund.Client.Core;

/// <summary>The live <see cref="RendererVisible"/> components, in the order in which they started.</summary>
public sealed class RendererVisibleMgr : Singleton<RendererVisibleMgr>
{
    private readonly List<RendererVisible> entries = [];

    public IReadOnlyList<RendererVisible> list => entries;

    public void onEnter(RendererVisible rv)
    {
        if (!entries.Contains(rv))
            entries.Add(rv);
    }

    public void onLeave(RendererVisible rv) => entries.Remove(rv);
}
