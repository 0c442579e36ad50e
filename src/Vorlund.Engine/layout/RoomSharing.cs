namespace Vorlund.Engine;

/// <summary>Divides the length of a row or column among its children.</summary>
internal static class RoomSharing
{
    public static float[] Share(float room, SizeRequest[] requests, Axis axis)
    {
        var extents = Array.ConvertAll(requests, request => request.Grow > 0 ? request.Min : request.Preferred);
        var spare = room - extents.Sum();
        if (spare > 0)
            Grow(spare, requests, extents);
        else if (spare < 0 && axis == Axis.Horizontal)
            Shrink(-spare, requests, extents);
        return extents;
    }

    /// <summary>Growing children get extents by their weights, but no less than they prefer if that can be had.</summary>
    private static void Grow(float spare, SizeRequest[] requests, float[] extents)
    {
        var open = Enumerable.Range(0, requests.Length).Where(index => requests[index].Grow > 0).ToList();
        var room = spare + open.Sum(index => extents[index]);
        var allFit = open.Sum(index => requests[index].Preferred) <= room + 0.01f;
        while (open.Count > 0)
        {
            var unit = room / open.Sum(index => requests[index].Grow);
            foreach (var index in open)
                extents[index] = requests[index].Clamp(Math.Max(unit * requests[index].Grow, allFit ? requests[index].Preferred : 0));

            // Children held at a limit keep that extent, and the others share again.
            var excess = open.Sum(index => extents[index] - unit * requests[index].Grow);
            var held = open.FindAll(index => (extents[index] - unit * requests[index].Grow) * excess > 0);
            if (held.Count == 0)
                return;
            room -= held.Sum(index => extents[index]);
            open.RemoveAll(held.Contains);
        }
    }

    /// <summary>The widest content-sized children give way first, so a long text wraps before a short one beside it does.</summary>
    private static void Shrink(float lack, SizeRequest[] requests, float[] extents)
    {
        var narrowestFirst = Enumerable.Range(0, requests.Length)
            .Where(index => !requests[index].IsFixed && requests[index].Grow <= 0)
            .OrderBy(index => extents[index])
            .ToList();
        var room = narrowestFirst.Sum(index => extents[index]) - lack;
        var waiting = narrowestFirst.Count;
        foreach (var index in narrowestFirst)
        {
            extents[index] = requests[index].Clamp(Math.Min(extents[index], room / waiting--));
            room -= extents[index];
        }
    }
}
