/*
 * Sends the map's requests to the server: visible objects, alliance land, cancelled buildings,
 * retreats and finished fortresses. Each writer puts its fields in a fixed order that the server
 * reads back, so order and widths must stay as they are. Objects are named by linear position,
 * areas by a centre tile and half sizes.
 */
namespace Vorlund.Client.World;

public sealed partial class AWorldMapLogic
{
    private const int VisitorsCentre = -1;

    /// <summary>Asks for the objects of one cell.</summary>
    public void RequestVisibleBuilding(float gx, float gy, bool exit, bool visa)
    {
        // Cell 10, 4 starts at tile 20, 8; half a cell of 2 by 2 more gives the centre 21, 9, with
        // half sizes of 1.
        var centre = Grid2Tile(gx, gy) + CellSize / 2;
        RequestVisibleBuilding((int)centre.X, (int)centre.Y, gridRow / 2, gridCol / 2, exit, visa);
    }

    /// <summary>Goes out without the spinner, which would take the pointer from the drag that caused it.</summary>
    /// <param name="exit">The player is leaving the world view.</param>
    public void RequestVisibleBuilding(int centerX, int centerY, int halfWidth, int halfHeight, bool exit, bool visa) =>
        ANetManager.SocketGameSendWithNoWaitingUI(ANetCode.INSTRUCTION_WORLDMAP_BUILDING, stream =>
        {
            stream.WriteInt32(ANetModulesDataAtlas.currentServerId);
            // With visa set, -1 takes the place of the centre's x, while y and the half sizes
            // still go out as given.
            stream.WriteInt32(visa ? VisitorsCentre : centerX);
            stream.WriteInt32(centerY);
            stream.WriteInt32(halfWidth);
            stream.WriteInt32(halfHeight);
            stream.WriteByte(exit ? (byte)1 : (byte)0);
        });

    /// <summary>Asks for the alliance land of one cell.</summary>
    public void RequestUnionTiled(float gx, float gy)
    {
        var centre = Grid2Tile(gx, gy) + CellSize / 2;
        RequestUnionTiled((int)centre.X, (int)centre.Y, gridRow / 2, gridCol / 2);
    }

    public void RequestUnionTiled(int centerX, int centerY, int halfWidth, int halfHeight) =>
        UnionManorManager.Instance.RequestUnionTiled(centerX, centerY, halfWidth, halfHeight);

    public void RequestCancelBuilding(int position, int type) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_CANCEL_WORLD_BUILD, stream =>
        {
            stream.WriteInt32(position);
            stream.WriteInt32(type);
        });

    public void RetreatTroopsRequest(WorldBaseObject worldObject) => RetreatTroopsRequest(PositionOf(worldObject));

    /// <summary>Calls the selected troop home from a linear position.</summary>
    public void RetreatTroopsRequest(int position)
    {
        // Read once before sending, so the request and the later log name the same troop even if
        // the selection changes meanwhile. The troop must therefore be selected before the call.
        long troopId = ANetModulesDataAtlas.selectedTroopID;
        var tile = MapTool.Position2Coordinate(position);
        ADebug.LogRoutineError($"{position} --> {troopId}");
        ANetManager.SocketGameSend(
            ANetCode.INSTRUCTION_MAP_RETREATTROOPS,
            stream =>
            {
                stream.WriteInt32(position);
                stream.WriteInt64(troopId);
            },
            () => ADebug.Log("RetreatTroopsRequest [{0},{1}] dataKey:{2}", tile.X, tile.Y, troopId));
    }

    public void FortressCompleteRequest(WorldBaseObject worldObject, int type, string param) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_MAP_FORTRESSCOMPLETE, stream =>
        {
            stream.WriteInt32(PositionOf(worldObject));
            // The type goes out as a single byte, so it has to lie within 0 to 255.
            stream.WriteByte((byte)type);
            stream.WriteString16(param);
        });

    /// <summary>
    /// Gives the linear position of the object's own tile, which RemoveWorldObject also uses to
    /// remove the owner's bookmark.
    /// </summary>
    private static int PositionOf(WorldBaseObject worldObject) => MapTool.Coordinate2Position(worldObject.linkedTile.tilePos);
}
