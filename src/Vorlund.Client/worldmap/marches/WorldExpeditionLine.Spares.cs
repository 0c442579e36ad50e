namespace Vorlund.Client.World;

// The nodes of lines taken off the map, kept switched off for the next lines: as the camera moves over a crowded map the
// nearest marches change in most frames, and each new line would otherwise copy its path, its army and the army's picture
// with every heading from their templates again.
public sealed partial class WorldExpeditionLine
{
    /// <summary>The army's picture that the widget holds, with every heading in it.</summary>
    private HeldPicture? picture;

    private readonly record struct HeldPicture(Node Node, int ArmyType);

    /// <summary>A line's path and army, switched off, and the picture that the army holds.</summary>
    private sealed record Parts(Node Path, Node Army, HeldPicture? Picture);

    /// <summary>Keeps the path and army of a line that goes, when the next line can take them up as they stand.</summary>
    private bool KeepParts()
    {
        if (lineObj.Live() is not { } path || lineArmy.Live() is not { Children: [_, _, { Active: false }, _] } army
            || ReferenceEquals(ANetModulesDataAtlas.currentWorldObject, this))
            return false;

        if (!SpareParts.Keep(new Parts(path, army, picture)))
            return false;
        (lineObj, lineLogic, linkedTransform, picture) = (null, null, null, null);
        return true;
    }

    private static class SpareParts
    {
        /// <summary>About as many as the lines that the map shows at once.</summary>
        private const int Most = 32;

        private static readonly Stack<Parts> kept = [];

        public static bool Keep(Parts parts)
        {
            if (kept.Count >= Most)
                return false;
            parts.Path.Active = parts.Army.Active = false;
            kept.Push(parts);
            return true;
        }

        /// <summary>The parts that the last line to go left, shown again as a new copy of their templates shows.</summary>
        public static Parts? Take()
        {
            while (kept.TryPop(out var parts))
            {
                if (parts.Path.Exists() && parts.Army.Exists())
                {
                    parts.Path.GetComponentInChildren<MeshView>(includeInactive: true)?.Enabled = true;
                    parts.Path.Active = parts.Army.Active = true;
                    return parts;
                }
                Destroy(parts);
            }
            return null;
        }

        public static void Clear()
        {
            foreach (var parts in kept)
                Destroy(parts);
            kept.Clear();
        }

        private static void Destroy(Parts parts)
        {
            parts.Path.Live()?.Destroy();
            parts.Army.Live()?.Destroy();
        }
    }
}
