namespace Vorlund.Client.Expr;

// The ways into the territory's screens, the warehouse's direction, and the rally that the player's city gathers.
public static partial class ACustomExpression
{
    /// <summary>The territory opens with this alliance level.</summary>
    private const int TerritoryAllianceLevel = 5;

    private static bool IsTerritoryOpen(bool needsLand)
    {
        var union = UnionInfo.UserUnion;
        var tip = union.level < TerritoryAllianceLevel ? "Unlock_Territory_System"
            : needsLand && union.UnionLandsCount < 1 ? "Place_fortress"
            : null;
        if (tip is not null)
            ACommonDialogUtils.Instance.ShowInternationalTip(tip);
        return tip is null;
    }

    [Command(CheckCount = false)]
    public static int UnionTerritoryManager()
    {
        if (IsTerritoryOpen(needsLand: true))
            DoModule("p_allianceTerritoryManage");
        return 0;
    }

    /// <summary>Asks for the territory first, and opens its manager only if the server sent it.</summary>
    [Command(CheckCount = false)]
    public static int UnionTerritoryDetailGet()
    {
        if (IsTerritoryOpen(needsLand: true))
        {
            AllianceBuildingController.Instance.GetLandDetail(result =>
            {
                if (result == 0)
                    DoModule("p_allianceTerritoryManage");
            });
        }
        return 0;
    }

    [Command(CheckCount = false)]
    public static int UnionBuildsManager()
    {
        if (IsTerritoryOpen(needsLand: false))
            DoModule("p_allianceBuildingView");
        return 0;
    }

    [Command(CheckCount = false)]
    public static int UnionMilitarySendModule()
    {
        MilitaryRankController.GetMilitaryDetail(result =>
        {
            if (result == 0)
                DoModule("p_allianceMilitaryDetail");
        });
        return 0;
    }

    [Command(CheckCount = false)]
    public static int RamadanActivitySendModule() => UnionMilitarySendModule();

    /// <summary>1 stores in the tapped warehouse and 0 takes out of it; another number keeps the direction chosen last.</summary>
    [Command(CheckCount = false)]
    public static int UnionStorageControl(object? direction)
    {
        var access = WorldAllianceWareHouseAccessControl.Instance;
        switch (NumberOrZero.Int(Convert.ToString(direction, CultureInfo.InvariantCulture)))
        {
            case 0:
                access.resourceAccessType = WorldAllianceWareHouseAccessControl.ResourceAccessType.TakeOut;
                break;
            case 1:
                access.resourceAccessType = WorldAllianceWareHouseAccessControl.ResourceAccessType.Save;
                break;
        }
        DoModule("allianceDepotAccess");
        return 0;
    }

    [Command]
    public static bool HaveUnionLand() => UnionInfo.UserUnion.GetMainUnionLand() is not null;

    [Command]
    public static bool HaveUnionWarehouse() => true;

    /// <summary>Calls back the rally that gathers in the player's city.</summary>
    [Command]
    public static int ExecuteDisbandMarshaled()
    {
        if (AWorldMapLogic.Instance.myMainCastle?.worldObject is not { } city)
            return 0;
        ANetModulesDataAtlas.currentWorldObject = city;
        if (city.troopList.Find(troop => troop.countdownInfo.type is "MAP_MASS" or "DECLARE_WAR_MAP_MASS") is { } rally)
            (ANetModulesDataAtlas.retreatTroops, ANetModulesDataAtlas.selectedTroopID) = (rally, rally.dataBaseId);
        AWorldMapLogic.Instance.RetreatTroopsRequest(city);
        AUIManager.SetDialogActive(DialogNames.Spinner, true);
        return 0;
    }

    [Command]
    public static bool GetRuinsTroopsState(int state) => RuinsTroopsView.TryGetRuinsTroopsState(state);

    /// <summary>Raises the warehouse whose upgrade screen is open, or else the tapped one, a level at the cost of its level row.</summary>
    [Command]
    public static int StorehouseLevelUp()
    {
        if ((ViewUnionStorageLevelUpLogic.Instance?.Storage ?? Tapped) is WorldObjectUnionStorage storage)
            AllianceBuildingController.Instance.LevelUpTheBuild(null, MapTool.Coordinate2Position(storage.linkedTile.tilePos));
        return 0;
    }

    /// <summary>Takes that warehouse off the map once asked; its goods go back to the members.</summary>
    [Command]
    public static int StorehouseTakeBack()
    {
        if ((ViewUnionStorageLevelUpLogic.Instance?.Storage ?? Tapped) is WorldObjectUnionStorage storage)
        {
            var position = MapTool.Coordinate2Position(storage.linkedTile.tilePos);
            ACommonDialogUtils.Confirm("Info_Warehouse_TakeBack", () => AllianceBuildingController.Instance.DeleteTheBuild(position));
        }
        return 0;
    }

    /// <summary>The panel of the tapped alliance field: the crystal field's, or a super mine's.</summary>
    [Command]
    public static int ShowAllianceFieldDetail()
    {
        ShowView(Tapped is WorldUnionCrystalField ? WorldAllianceCrystalDetailView.DialogName : WorldAllianceMineDetailView.DialogName);
        return 0;
    }

    [Command]
    public static bool IsSuperMine() => Tapped is WorldUnionResourceField;

    /// <summary>The next march gathers on the alliance field whose gatherers are listed, or else on the tapped one.</summary>
    [Command]
    public static int PrepareAllianceGathering()
    {
        NextMarch.Prepare(
            ExpeditionType.Expedition_UnionCollect, toGather: true, ViewUnionSuperMineLogic.Instance?.worldUnionResourceField);
        return 0;
    }
}
