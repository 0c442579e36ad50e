/*
 * Finds a march's line by its id; the index is -1 when none matches.
 */
namespace Vorlund.Client.World;

/// <summary>Searches lists of march lines.</summary>
public static class WorldExpeditionLineUtils
{
    public static bool ContainsID(List<WorldExpeditionLine> lines, long marchId, out int index) =>
        (index = lines.FindIndex(line => line.lineID == marchId)) >= 0;
}
