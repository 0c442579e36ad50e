namespace Vorlund.Engine;

/// <summary>The nodes and components that are to be destroyed at the end of this frame or a later one.</summary>
internal sealed class DestroyQueue
{
    private readonly List<(Action Destroy, double Due)> entries = [];

    public void Add(Action destroy, double due) => entries.Add((destroy, due));

    public void Flush(double now)
    {
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Due <= now)
            {
                entry.Destroy();
            }
            else
            {
                entries[kept++] = entry;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }
}
