/*
 * Keeps the separately drawn marches in one static list, from creation to removal by troop id.
 * CreateLine copies what it needs from the march, places the prefab under the map's pathRoot and
 * hands the new line to its LineVisualizer, which does the drawing. RemoveLine destroys the node
 * and drops the entry.
 */
namespace Vorlund.Client.World;

/// <summary>A march drawn on its own, as a line with a moving marker.</summary>
public sealed class Line
{
    public static readonly List<Line> worldExpeditionLines = [];

    private const string TemplatePath = "default/Game/Prefabs/WorldMap/Line";

    public long lineID;
    public Vector2 startTile;
    public Vector2 endinTile;
    public float speed = 1;
    public long totalTime;
    public Node? lineGO;

    public static Line? CreateLine(WorldExpeditionTroop march)
    {
        // Both checks come before anything is instantiated, so a failed call returns null and
        // leaves no node or list entry behind.
        if (AResource.TryLoad<Template>(TemplatePath) is not { } template)
        {
            ADebug.Log("Can not create line because line prefab is null!!!");
            return null;
        }

        if (AWorldMapLogic.Instance.Live()?.pathRoot is not { } root)
        {
            ADebug.Log("Can not create line because AWorldMapLogic is not initialized!!!");
            return null;
        }

        var line = new Line
        {
            lineID = march.troopDataBaseId,
            startTile = march.StartTile,
            endinTile = march.TargetTile,
            speed = march.speed,
            totalTime = march.countdownInfo.last,
            lineGO = template.Instantiate(root),
        };
        // Has to be set before the visualizer's OnStart, which reads it once and draws nothing if
        // it is null.
        line.lineGO.Require<LineVisualizer>().linkedLine = line;
        worldExpeditionLines.Add(line);
        return line;
    }

    public static void RemoveLine(long lineID)
    {
        if (worldExpeditionLines.Find(line => line.lineID == lineID) is not { } found)
            return;

        found.Destroy();
        worldExpeditionLines.Remove(found);
    }

    public void Destroy()
    {
        lineGO.Live()?.Destroy();
        // Forgetting the node makes a second Destroy do nothing.
        lineGO = null;
    }
}
