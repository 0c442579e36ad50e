namespace Vorlund.Client.Alliances;

// The flags over the tiles that the alliance has marked.
public sealed partial class UnionInfo
{
    public static readonly List<Node> targetFlagPool = [];

    private const string FlagTemplate = "default/Game/Effects/TX_qizhi";

    /// <summary>Sets or changes the mark of a tile, or without <paramref name="add"/> removes it.</summary>
    public static void UpdateTarget(int position, bool add, string text) => Send(UnionOperation.Mark, stream =>
    {
        stream.WriteInt32(position);
        stream.WriteFlag(add);
        stream.WriteString16(text);
    });

    public static void EnterWorldMap() => UpdateTargetFlags();

    public static void ExitWorldMap()
    {
        targetFlagPool.RemoveAll(flag => !flag.Exists());
        targetFlagPool.ForEach(flag => flag.SetActive(false));
    }

    public static void UpdateTargetFlags()
    {
        ExitWorldMap();
        // Marks also arrive in the city, where the map may not be measured yet. Entering the world shows them. They are tiles
        // of the own kingdom, so another server's map shows none of them.
        if (!User.isJoinUnion || !ASceneManager.isInWorld || ANetModulesDataAtlas.currentServerId != 0)
            return;
        foreach (var (index, mark) in ANetModulesDataAtlas.marks.Index())
        {
            if (index == targetFlagPool.Count)
                targetFlagPool.Add(AResource.Instantiate(FlagTemplate, null));
            var point = MapTool.Tile2World(MapTool.Position2Coordinate(mark.pos));
            targetFlagPool[index].Position = new Vector3(point.X, point.Y + MapTool.TileSize.Y / 2, 0);
            targetFlagPool[index].SetActive(true);
        }
    }
}
