using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;
using static Vorlund.Client.World.WorldExpeditionTroop;

namespace Vorlund.Client.Net;

// Marches, and the tiles that concern the player.
public static partial class AModuleMessageHandlers
{
    private static TileInfo? MarchTile => AWorldMapLogic.Instance.tileInfoDic.GetValueOrDefault(WorldMapParams.tiledkey);

    [Net(MOUDLE, DESERIALIZE, MODULE_ROLE_EXPEDITION)]
    public static void ExpeditionEndHandler(NetStream stream)
    {
        var change = WorldMapParams.battletype = stream.ReadByte();
        var march = WorldMapParams.expeditionTroop = stream.Read<WorldExpeditionTroop>();
        ADebug.Log($"Expedition Changed! battle type = {change}");
        ANotifications.OnExpeditionChanged(march, change);

        var isOutward = march.IsMine && OwnTileAt(march.TargetTile) is null;
        var tile = change == MarchChange.BattleOver && !isOutward ? march.StartTile : march.TargetTile;
        WorldMapParams.tiledkey = MapTool.MakeKey(tile.X, tile.Y);
        if (change is MarchChange.BattleBegun or MarchChange.BattleOver)
            (WorldMapParams.linekey, WorldMapParams.timerID) = (march.troopDataBaseId, march.TimerId);

        var radarChanged = change switch
        {
            MarchChange.BattleOver => EndBattle(march),
            MarchChange.Changed => ReplaceMarch(march),
            MarchChange.Arrived or MarchChange.Ended => EndMarch(march),
            _ => false,
        };
        if (radarChanged)
            ANotifications.OnAttackMeTroopChanged();
    }

    [Net(MOUDLE, DOEVNET, MODULE_ROLE_EXPEDITION)]
    public static void ExpeditionEndHandler()
    {
        if (WorldMapParams.battletype is MarchChange.BattleBegun or MarchChange.BattleOver)
            ShowBattle(WorldExpeditionLine.GetPathWithKey(WorldMapParams.linekey));
        else if (WorldMapParams.battletype is MarchChange.Arrived or MarchChange.Ended)
            ShowReturnTip();
    }

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MAP_OBJ_DEL)]
    public static void WorldMapObjectRemoveHandler(NetStream stream) =>
        stream.ReadEach(() => ANotifications.OnWorldMapObjectRemoved(stream.ReadInt64()));

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_MAP_TROOPS)]
    public static void MapTroopsHandler(NetStream stream)
    {
        ADebug.Log("MapTroopsHandler ----");
        // Behind a tile of an unknown kind nothing can be read, so the marches stay as they were.
        if (WorldTroop.ReadMyInfluencedTiles(stream, checkFollowing: rest => rest.ReadAll(entry => entry.Read<WorldExpeditionTroop>())))
            ReadMyInfluencedExpeditionTroops(stream);
    }

    [Net(MOUDLE, DOEVNET, NTC_DTCD_MAP_TROOPS)]
    public static void MapTroopsHandler()
    {
        if (ASceneManager.isInWorld)
            ATiledMap.Instance.SetMapDirty(false);
        ANotifications.OnOutsideTroopsChanged();
    }

    private static TileInfo? OwnTileAt(Vector2 tile) =>
        AWorldMapLogic.myTileInfoDic.GetValueOrDefault(MapTool.MakeKey(tile.X, tile.Y));

    private static bool EndBattle(WorldExpeditionTroop march)
    {
        var attacker = TakeFrom(attackMeExpeditionTroopList, march.troopDataBaseId);
        var hadLine = WorldExpeditionLine.GetPathWithKey(march.troopDataBaseId) is not null;
        attacker?.Destroy();
        WorldExpeditionLine.RemovePath(march.troopDataBaseId);
        return hadLine || attacker is not null;
    }

    private static bool ReplaceMarch(WorldExpeditionTroop march)
    {
        var isAttacker = march.ReplaceIn(attackMeExpeditionTroopList);
        if (isAttacker)
            march.StartRadarTimer();
        if (march.IsMine)
        {
            march.ReplaceIn(myExpeditionTroopList);
            myselfDirty = true;
        }
        worldDirty = true;
        return isAttacker;
    }

    private static bool EndMarch(WorldExpeditionTroop march)
    {
        var wasAttacker = TakeFrom(attackMeExpeditionTroopList, march.troopDataBaseId) is not null;
        if (wasAttacker && AWorldMapLogic.Instance is { } map)
        {
            MarchTile?.worldObject?.ReduceAttack();
            var cell = AWorldMapLogic.Tile2Grid(march.TargetTile);
            map.RequestVisibleBuilding(cell.X, cell.Y, false, false);
            map.RequestUnionTiled(cell.X, cell.Y);
        }
        if (march.IsMine)
            NoteReturn(march);

        OnEndExpedition(march.troopDataBaseId);
        return wasAttacker;
    }

    private static void NoteReturn(WorldExpeditionTroop march)
    {
        var hasHud = ViewHUDLogic.Instance != null;
        if (march.countdownInfo.type == MarchState.BackToCity)
        {
            WorldMapParams.needShowHome |= hasHud;
        }
        else if (march.countdownInfo.type is MarchState.BackToFortress or MarchState.Stationed
            && OwnTileAt(march.TargetTile)?.worldObject is { } place)
        {
            WorldMapParams.fortressContent = StringContentHelper.ToI18NString("atlas_fortd");
            WorldMapParams.campContent = StringContentHelper.ToI18NString("loseCamp");
            WorldMapParams.needShowFortress |= hasHud && place.objectType == WorldObjectType.MAP_CELL_TYPE_FORTRESS;
            WorldMapParams.needShowCamp |= hasHud && place.objectType == WorldObjectType.MAP_CELL_TYPE_CAMP;
        }
    }

    private static void ShowReturnTip()
    {
        if (WorldMapParams.needShowFortress)
        {
            WorldMapParams.needShowFortress = false;
            ViewHUDLogic.ShowTip("get_fortress_information", WorldMapParams.fortressContent);
        }
        else if (WorldMapParams.needShowCamp)
        {
            WorldMapParams.needShowCamp = false;
            ViewHUDLogic.ShowTip("get_fortress_information", WorldMapParams.campContent);
        }
        else if (WorldMapParams.needShowHome)
        {
            WorldMapParams.needShowHome = false;
            ViewHUDLogic.ShowTip("get_home_information");
        }
    }

    private static void ShowBattle(WorldExpeditionLine? line)
    {
        ClosePopupOfMarch(WorldMapParams.linekey);
        if (MarchTile is not { } tile)
        {
            DropLine(line);
        }
        else if (tile.worldObject is not { } target)
        {
            // A tile that has lost its object keeps the march as it is, until a later push says where it went.
            return;
        }
        else if (WorldMapParams.battletype == MarchChange.BattleOver)
        {
            target.ReduceAttack();
            if (line is null)
                return;

            WorldExpeditionTroop.OnEndExpedition(WorldMapParams.linekey);
            DropLine(line);
        }
        else
        {
            target.AddAttack();
            if (line is null)
                return;

            line.isInBattle = true;
            line.SetVisible(false);
            ViewHUDLogic.Switch2BattleState(line, line.linkExpedition.TimerId);
        }
    }

    private static void ClosePopupOfMarch(long marchId)
    {
        if (ViewWorldObjectLogic.Instance?.currentWorldObject is not WorldExpeditionLine shown
            || shown.lineID != marchId)
            return;

        shown.linkedTransform.Live()?.Find("select")?.Active = false;
        AUIManager.CloseDialog("modulesDialogWorld");
    }

    private static void DropLine(WorldExpeditionLine? line)
    {
        if (line is null)
            return;

        line.isInBattle = false;
        WorldExpeditionLine.RemovePath(line.lineID);
        AWorldMapLogic.Instance.SetMapDirty(true);
    }
}
