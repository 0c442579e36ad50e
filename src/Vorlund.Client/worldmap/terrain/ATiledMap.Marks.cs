/*
 * Marks tiles by moving and switching ready-made nodes, not by redrawing the map. InitializeMarks
 * creates the arrow and the two effects, hidden, at the end of Initialize. A highlight looks up
 * the object on the tile, and FrameFor turns its footprint and owner into an index into
 * SelectedTile.
 */
namespace Vorlund.Client.World;

// The frame around the selected tile, the arrow over it, and the flashes of a city that moves.
public partial class ATiledMap
{
    private const float FrameDepth = -0.011f;
    private const int EmptyTileFrame = 4;

    /// <summary>
    /// Null until InitializeMarks has run, and hidden until a caller switches them on.
    /// </summary>
    public static Node? chuansong1;
    public static Node? chuansong2;

    /// <summary>Sixteen frames, by footprint and owner as <see cref="FrameFor"/> counts them.</summary>
    public List<Node?> SelectedTile = [];

    private Node? selectedArrow;

    /// <summary>
    /// Adds a frame without hiding the one shown before; the overload for a world point cancels
    /// first. A tile without an object gets EmptyTileFrame.
    /// </summary>
    public void HighlightSelectedTile(Vector2 tile)
    {
        var entry = AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(MapTool.MakeKey(tile))?.worldObject;
        var (index, drop) = entry is null ? (EmptyTileFrame, 0) : FrameFor(entry.GetArea(), entry.GetBelong());
        // A list that is too short, or has a null at this index, means no highlight and no error.
        if (SelectedTile.ElementAtOrDefault(index) is not { } frame)
            return;

        frame.LocalPosition = new Vector3(MapTool.Tile2World(tile) - new Vector2(0, drop * MapTool.TileSize.Y), FrameDepth);
        frame.Active = true;
    }

    /// <summary>Highlights only the tile under a world point.</summary>
    public void HighlightSelectedTile(Vector3 point)
    {
        CancelHighlight();
        HighlightSelectedTile(MapTool.World2Tile(point));
    }

    public void CancelHighlight() => SelectedTile.ForEach(frame => frame?.Active = false);

    public void SwitchOnArrow(Vector2 tile)
    {
        selectedArrow.Live()?.LocalPosition = AGameTools.WorldToUI(new Vector3(MapTool.Tile2World(tile), 0));
        selectedArrow.Live()?.Active = true;
    }

    public void CancelArrow() => selectedArrow.Live()?.Active = false;

    /// <summary>The frame's index, and how many tile heights below the tile's top corner it lies.</summary>
    private static (int Index, float Drop) FrameFor(Vector2 area, WorldObjectBelong belong)
    {
        // The index modulo 4 goes with the footprint, but self and team trade places at 3 by 3,
        // and self shares 12 with others at 1 by 1, so no simple formula replaces the table. An
        // enemy's 2 by 2 object gives frame 1, one tile height down. Other footprints get frame 0.
        return (area.X, area.Y) switch
        {
            (1, 1) => (belong == WorldObjectBelong.Natural ? EmptyTileFrame : Choose(enemy: 0, self: 12, team: 8, other: 12), 0),
            (2, 2) => (Choose(enemy: 1, self: 5, team: 9, other: 13), 1),
            (3, 3) => (Choose(enemy: 2, self: 10, team: 6, other: 14), 0.5f),
            (5, 5) => (Choose(enemy: 3, self: 7, team: 11, other: 15), 0.5f),
            _ => (0, 0),
        };

        // Natural has no case here, so a natural object larger than one tile gets the frame of
        // others.
        int Choose(int enemy, int self, int team, int other) =>
            belong switch
            {
                WorldObjectBelong.Emeny => enemy,
                WorldObjectBelong.Self =>
                self,
                WorldObjectBelong.Team => team,
                _ => other
            };
    }

    private void InitializeMarks()
    {
        selectedArrow = Hidden(AUIManager.ViewFolder + "coordinateTag", ASceneManager.Instance.WorldUIRoot);
        selectedArrow.Layer = Layers.UI;
        selectedArrow.SiblingIndex = 0;
        chuansong1 = Hidden("default/Game/Effects/TX_chuansong1", Node);
        chuansong2 = Hidden("default/Game/Effects/TX_chuansong2", Node);

        static Node Hidden(string template, Node parent)
        {
            var node = AResource.Instantiate(template, parent);
            node.Active = false;
            return node;
        }
    }
}
