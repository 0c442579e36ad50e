namespace Vorlund.Client.Net;

// The objects of the visible area, and later changes to them.
public static partial class AInstructionMessageHandlers
{
    [Net(NetAttribute.INSTRUCTION, NetAttribute.DESERIALIZE, ANetCode.INSTRUCTION_WORLDMAP_BUILDING)]
    public static void WorldMapObjectHandler(NetStream stream)
    {
        bool hasObjects = stream.ReadByte() == 0 && !stream.ReadFlag();
        // Behind a tile of an unknown kind nothing can be read, so the marches stay as they were.
        if (hasObjects && AWorldMapLogic.Instance.ReadTiles(stream, checkFollowing: rest => rest.ReadAll(entry => entry.Read<WorldExpeditionTroop>())))
            WorldExpeditionTroop.ReadWorldExpeditionTroops(stream);
    }

    [Net(NetAttribute.INSTRUCTION, NetAttribute.DOEVNET, ANetCode.INSTRUCTION_WORLDMAP_BUILDING)]
    public static void WorldMapObjectHandler()
    {
        ATiledMap.Instance.SetMapDirty();
        AWorldMapLogic.Instance.InvokeFirstReceiveEvents();
    }

    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.NTC_DTCD_MAPDATA_DATA)]
    public static void WorldObjectChangeHander(NetStream stream) => AWorldMapLogic.Instance.ReadTiles(stream);

    [Net(NetAttribute.MOUDLE, NetAttribute.DOEVNET, ANetCode.NTC_DTCD_MAPDATA_DATA)]
    public static void WorldObjectChangeEvent() => ATiledMap.Instance.SetMapDirty();
}
