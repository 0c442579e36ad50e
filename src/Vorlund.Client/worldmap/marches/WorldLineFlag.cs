namespace Vorlund.Client.World;

/// <summary>The flag on the target of the player's marches. All lines to one tile share it.</summary>
public sealed class WorldLineFlag : WorldMarchObject
{
    private const string WidgetPath = "default/Game/Prefabs/WorldMap/path_anchor_end";

    public static readonly Dictionary<long, WorldLineFlag> lineFlagDic = [];

    public readonly List<WorldExpeditionLine> linkLineList = [];

    /// <summary>The key of the target tile.</summary>
    public long key;

    public static WorldLineFlag Add(long key, WorldExpeditionLine line)
    {
        if (!lineFlagDic.TryGetValue(key, out var flag))
        {
            var widget = AResource.Instantiate(WidgetPath, AUIManager.instance.uiCamera.Node);
            lineFlagDic[key] = flag = new WorldLineFlag { key = key, linkedTransform = widget };
        }
        flag.AddLinkLine(line);
        return flag;
    }

    public static void RemoveCache() => lineFlagDic.Clear();

    public void AddLinkLine(WorldExpeditionLine line) => linkLineList.Add(line);

    /// <summary>Releases the line, and goes with the last one.</summary>
    public void CheckAutoDestroy(WorldExpeditionLine line)
    {
        linkLineList.Remove(line);
        if (linkLineList.Count > 0)
            return;

        lineFlagDic.Remove(key);
        linkedTransform.Live()?.Destroy();
    }

    public override WorldObjectBelong GetBelong() => WorldObjectBelong.Natural;

    public override long GetUnionId() => 0;

    public override int GetLevel() => 0;

    public override string GetName() => "";

    public override string GetUnionName() => "";

    public override string GetUnionShortName() => "";
}
