using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Expr;

// Flights to a tile, bookmarks, recalls, relocation and the ruins.
public static partial class ACustomExpression
{
    private const long NoTroop = -1;
    private const int CityClearance = 3;

    private static WorldExpeditionTroop? TappedMarch => (Tapped as WorldExpeditionLine)?.linkExpedition;

    private static Vector2 TappedTile => Tapped?.linkedTile?.tilePos ?? Vector2.Zero;

    [Command(CheckCount = false)]
    public static void JumpToWorld()
    {
        AUIManager.CloseAllButMainScreen();
        if (!ASceneManager.isInWorld)
            ASceneManager.Instance.Switch2WorldFull();
    }

    [Command(CheckCount = false)]
    public static void Coordjump()
    {
        AUIManager.CloseAllDialogs(DialogNames.HUD);
        FlyToTile(selectedCoordinate);
    }

    [Command(CheckCount = false)]
    public static void Jump2CoordianteFromChat()
    {
        var tile = AChatManager.gotoCoordinate;
        if (MapTool.IsTileOutOfBound(tile))
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("not_in_range");
            return;
        }

        AGameTools.ClearGameDialog();
        FlyToTile(ViewHUDLogic.WithinBorder(Vector2.Truncate(tile)));
    }

    [Command]
    public static void Jump2Coordinate()
    {
        if (AUIManager.IsDialogOpen("CoordinateListView"))
            ViewMyFavoriteCoordinatesLogic.instance?.OnClickFavoriteCoordinate();
        else if (AUIManager.IsDialogOpen("coordinateInfo"))
            ViewSearchCoordinateLogic.instance?.Jump2Coordinate();
    }

    /// <summary>Sends the bookmark of the open dialog. Yields 1 if its type or its name is missing.</summary>
    [Command]
    public static int CoordCollectconfirm()
    {
        var view = ViewAddFavoriteCoordLogic.instance!;
        var (name, type) = (view.coordinateName, view.coordinateType);
        if (type == CoordinateType.NONE || name.Length == 0)
        {
            AGameTools.ShowTip(type == CoordinateType.NONE ? "select_coordinate_type" : "input_coordinate_name");
            return 1;
        }

        FavoriteCoordinate.RequestAddingFavoriteCoord(view.coordinatePosition, name, view.coordinateIconID, type);
        AUIManager.CloseDialog("CoordinateAddFavoritesView");
        return 0;
    }

    /// <inheritdoc cref="LuanchActivity"/>
    [Command]
    public static void Coordselectall() { }

    /// <inheritdoc cref="LuanchActivity"/>
    [Command]
    public static void CoordCollectsave() { }

    /// <inheritdoc cref="LuanchActivity"/>
    [Command]
    public static void Coorddelete() { }

    /// <summary>0 asks whether the player takes part in the tapped march, 1 whether not.</summary>
    [Command]
    public static bool AtlasTroopsMoveState(int state) => TappedMarch is { } march && Either(state, march.IsMine, !march.IsMine);

    [Command]
    public static bool IsTroopGoHome() =>
        TappedMarch?.countdownInfo.type is MarchState.BackToCity or MarchState.BackFromSpy or MarchState.BackToFortress;

    [Command]
    public static bool AtlasTroopsState() => WorldTroop.myStaticTroopsZhuZha.Count > 0;

    [Command]
    public static bool Troopsallot() => true;

    [Command]
    public static void Withdraw()
    {
        if (selectedTroopID != NoTroop && Tapped is { } place)
        {
            AWorldMapLogic.Instance.RetreatTroopsRequest(place);
            AUIManager.SetDialogActive(DialogNames.Spinner, true);
        }

        selectedTroopID = NoTroop;
    }

    /// <summary>Calls back the chosen one of the player's troops on the tapped object, or else the first.</summary>
    [Command]
    public static void ReturnHome()
    {
        if (Tapped?.GetSelfTroopList() is [var first, ..] own)
        {
            var troop = own.Find(troop => troop.dataBaseId == selectedTroopID) ?? first;
            var place = troop.linkedWorldObj ?? Tapped;
            (retreatTroops, selectedTroopID, currentWorldObject) = (troop, troop.dataBaseId, place);
            (selectedExpeditionTroop, propType) = (troop.linkedExpeditionQueue, PropKind.Recall);
            AWorldMapLogic.Instance.RetreatTroopsRequest(place);
        }

        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
    }

    [Command]
    public static void ConfirmScout() => ViewInvestigationLogic.OnConfirmScout();

    /// <summary>Lets the player place the city, and then choose the troops that move it.</summary>
    [Command(CheckCount = false)]
    public static void ExecuteMoveCity()
    {
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        ViewMoveCitySureTipLogic.migrationType = MigrationType.Normal;
        NextMarch.Prepare(ExpeditionType.Expedition_MoveCity);
        var placing = WorldFoundtionGestureEvent.Instance;
        placing.DoContruction(WorldContructionObject.ConstructionType.ConstructionType_PlayerCity,
            0, ChooseTroops, null, "move", null, null,
            TappedTile, TappedTile, "unable_to_build");

        void ChooseTroops(Vector2 tile)
        {
            placing.endPlacePos = tile;
            ShowView(NextMarch.SetUpView);
        }
    }

    [Command(CheckCount = false)]
    public static void RequestMove2NewCity() => WorldMovingCity.RequestMove2NewCity();

    [Command(CheckCount = false)]
    public static void RequestMove2UnionCity() => WorldMovingCity.RequestMove2UnionCity();

    [Command(CheckCount = false)]
    public static bool IsMoveCityItemEnough() => PackMgr.Instance.GetItemCount("Accurate_Chronosphere") > 0;

    [Command(CheckCount = false)]
    public static bool IsMoveUnionCityItemEnough() => PackMgr.Instance.GetItemCount("Alliance_Chronosphere") > 0;

    [Command]
    public static bool CanRemoval() => AWorldMapLogic.Instance.CanPlaceCity(TappedTile, CityClearance, CityClearance);

    /// <summary>Whether the placement lies within the range of a neutral city.</summary>
    [Command(CheckCount = false)]
    public static bool IsCoordInBlackLand() =>
        ViewSmallMapLogic.unionCityList.Exists(city =>
        {
            var range = MapTool.ParseTile(ADataAtlasManager.GetRow<Npccity>(city.fixedID).viewrange);
            return MapTool.IsCoordInRange(WorldFoundtionGestureEvent.Instance.endPlacePos, city.Tile, (int)range.X, (int)range.Y);
        });

    [Command]
    public static void ExecuteChallenge() => ViewRuinsMapLogic.ExecuteChallenge();

    [Command]
    public static bool CanChallengeRuinsScene() => hasMarchedSoliders;

    /// <summary>No challenge of the ruins is free.</summary>
    [Command]
    public static bool IsFree() => ViewRuinsMapLogic.IsFree();

    [Command]
    public static void ReplicaReset() => ViewRuinsMapLogic.RuinsReset();

    /// <summary>For a predicate whose state picks one of two questions.</summary>
    private static bool Either(int state, bool first, bool second) => state == 0 ? first : state == 1 && second;

    /// <summary>
    /// Flies to a tile of the player's own kingdom, as a search, a report or a chat line names it: from another server's map
    /// the player goes home first, where the camera flew to that tile of the other map, on which nothing of it stood.
    /// </summary>
    private static void FlyToTile(Vector2 tile)
    {
        if (ASceneManager.isInWorld && ANetModulesDataAtlas.currentServerId == 0)
        {
            Fly();
        }
        else
        {
            ANetModulesDataAtlas.currentServerId = 0;
            ASceneManager.Instance.Switch2WorldFull(Fly);
        }

        void Fly() => MapJump.FlyTo(tile);
    }
}
