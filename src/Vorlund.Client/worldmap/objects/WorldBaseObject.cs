namespace Vorlund.Client.World;

/// <summary>
/// Anything that stands on the world map. The defaults describe a one-tile object that nobody owns and nothing shows.
/// </summary>
public abstract partial class WorldBaseObject
{
    public const string BuildingFolder = "default/Game/Prefabs/WorldMap/Building/";

    public static readonly Dictionary<WorldObjectType, GetNewInstance> worldObjectType2Instance = new()
    {
        [WorldObjectType.MAP_CELL_TYPE_EMPTY_LAND] = () => new WorldEmptyLand(1, 1),
        [WorldObjectType.MAP_CELL_TYPE_ROLE_CITY] = () => new WorldPlayerCity(),
        [WorldObjectType.MAP_CELL_GARRISON] = () => new WorldStrongHold(),
        [WorldObjectType.MAP_CELL_TYPE_RESOURCE] = () => new WorldResourceField(),
        [WorldObjectType.MAP_CELL_TYPE_MONSTER] = () => new WorldMonster(),
        [WorldObjectType.MAP_CELL_TYPE_CITY_MOVE] = () => new WorldMovingCity(),
        [WorldObjectType.MAP_CELL_TYPE_FORTRESS] = () => new WorldFortress(),
        [WorldObjectType.MAP_CELL_TYPE_CAMP] = () => new WorldCamp(),
        [WorldObjectType.MAP_CELL_TYPE_UNION_CITY] = () => new WorldUnionCity(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_WAREHOUSE] = () => new WorldObjectUnionStorage(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_RESOURCE] = () => new WorldUnionResourceField(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_CRYSTAL] = () => new WorldUnionCrystalField(),
        [WorldObjectType.MAP_CELL_TYPE_WORLD_CRYSTAL] = () => new WorldCrystalField(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_TOWER] = () => new WorldUnionDefenseBuilding(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_SATELLITE] = () => new WorldUnionSatellite(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_NUCLEARSILO] = () => new WorldUnionNuclearSilo(),
        [WorldObjectType.MAP_CELL_TYPE_UINON_OTHER] = () => new WorldObjectUnionOther(),
        [WorldObjectType.MAP_CELL_TYPE_ECTYPE] = () => new WorldDungeon(),
        [WorldObjectType.MAP_CELL_TYPE_UNION_DETECTOR] = () => new WorldUnionDetector(),
        [WorldObjectType.MAP_CELL_TYPE_UNION_FORTRESS] = () => new WorldUnionFortress(),
        [WorldObjectType.MAP_CELL_UNION_GARRISON] = () => new WorldUnionStrongHold(),
        [WorldObjectType.MAP_CELL_TYPE_BOSS] = () => new WorldBoss(),
        [WorldObjectType.MAP_CELL_TYPE_ELITE_BOSS] = () => new EliteBoss(),
        [WorldObjectType.MAP_CELL_TYPE_GOLD] = () => new WorldGoldField(),
        [WorldObjectType.MAP_CELL_TYPE_RUINS] = () => new WorldRelic(),
        [WorldObjectType.MAP_CELL_TYPE_MECH_TRIALS_BOSS] = () => new WorldBoss_MechTrials(),
    };

    public long dataBaseId;
    public WorldObjectType objectType;
    public TileInfo linkedTile = null!;

    /// <summary>With <see cref="recommendPosition1"/>, read only for an alliance building that has been taken off the map.</summary>
    public bool canPlace;
    public int recommendPosition1;

    /// <summary>Set by an open detail dialog; the kinds that have one call it after each record.</summary>
    public Action? refreshCall;

    /// <summary>1 while an attack waits to be shown.</summary>
    public int attackCount;
    public WorldBuildingState buildingState = WorldBuildingState.Completed;
    public BuildingTimer buildTimer = new();

    public delegate WorldBaseObject GetNewInstance();

    /// <summary>The linear position of the object's tile, as requests carry it.</summary>
    public int Position => MapTool.Coordinate2Position((int)linkedTile.tilePos.X, (int)linkedTile.tilePos.Y);

    /// <summary>The player who gives the object its alliance and its belonging, where it has one.</summary>
    protected virtual PlayerInfo? Owner => null;

    /// <summary>The Iconlist id of the flag that <see cref="SetUnionFlag"/> shows.</summary>
    protected virtual string UnionIcon => Owner?.unionIcon ?? "";

    public virtual long GetUnionId() => Owner?.unionId ?? 0;

    public virtual string GetUnionName() => Owner?.unionName ?? "";

    public virtual string GetUnionShortName() => Owner?.shortName ?? "";

    public virtual void SetUnionFlag(Image image)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(UnionIcon) is { } icon)
            AGameTools.SetImageSprite(image, icon);
        else
            image.Sprite = null;
    }

    public abstract string GetName();

    /// <summary>The modules of the object's popup.</summary>
    public virtual List<string> GetModuleList() => [];

    public virtual void UpdateFavoriteCoordinate() { }

    public virtual string GetDescription() => GetName();

    /// <summary>The template of the object's model; empty when it has none.</summary>
    public virtual string GetPrefabPath() => "";

    public virtual int GetLevel() => 0;

    public virtual string GetFlag() => "";

    public virtual string GetIconID() => "icon_foodicon";

    public virtual string GetWorldExplainID() => "";

    public virtual WorldObjectBelong GetBelong() => Owner?.Belong ?? WorldObjectBelong.Natural;

    /// <summary>Reads the common troop list, which most kinds have somewhere in their record.</summary>
    public virtual void ReadFromNet(NetStream stream) => stream.ReadList(troopList, entry => WorldTroop.Read(entry, this));

    public virtual void DoAfterReader()
    {
        ClassifyTroops();
        UpdateFavoriteCoordinate();
    }

    /// <summary>Called by the dialogs that get the object from a reply of their own.</summary>
    public virtual void DoUIViewAfterReader() { }

    /// <summary>The footprint in tiles.</summary>
    public virtual Vector2 GetArea() => Vector2.One;

    public virtual bool IsInState(int state) => true;

    public virtual bool IsUnderWar() => false;

    public virtual string UpdateWarTime(long serverTime, float elapsed) => "";

    public virtual long DeclareWarEndTime() => -1;

    /// <summary>True when a first-visit tip was opened, whose closing presses the button.</summary>
    public virtual bool ShowGuideTips(WorldBuildingButton? button) => false;

    public virtual WorldBuildingState GetBuildingState() => buildingState;

    public virtual void AddAttack()
    {
        attackCount = 1;
        RefreshUI(WorldObjectCommonEventLogic.FightKey);
        ADebug.Log($"AddAttack{linkedTile.tilePos}");
    }

    /// <summary>Ends an attack that no model has shown, so that its mark does not appear when the fight is long over.</summary>
    public virtual void ReduceAttack() => SetAttackCountZero();

    public virtual void UpdateState()
    {
        if (leaderTroop is null)
            return;
        var isBuilding = leaderTroop.GetState() == WorldTroop.GarrisonInfoType.Create;
        if (isBuilding)
            buildTimer = leaderTroop.countdownInfo;
        buildingState = isBuilding ? WorldBuildingState.Construction : WorldBuildingState.Completed;
    }

    public BuildingTimer GetBuildTimer() => buildTimer;

    public int GetAttackCount() => attackCount;

    public void SetAttackCountZero() => attackCount = 0;

    internal void AddOwnerBookmark() =>
        FavoriteCoordinate.AddFavoriteCoord(linkedTile, GetIconID(), CoordinateType.OWNER);

    /// <summary>The object on the map whose database id a game timer runs under.</summary>
    protected static WorldBaseObject? OnMap(GameTimer timer) =>
        long.TryParse(timer.databaseId, CultureInfo.InvariantCulture, out var id)
            ? AWorldMapLogic.Instance?.worldObejctDic.GetValueOrDefault(id)
            : null;

    /// <summary>The template that the server or a row names. A name that could leave the folder gives no model.</summary>
    protected static string ModelPath(string? name, string folder = BuildingFolder) =>
        SafeFile.IsPlainName(name) && !name!.Contains("..") ? folder + name : "";

    protected static string Localized(string? textId) => string.IsNullOrEmpty(textId) ? "" : AGameTools.GetStringContentFormat(textId);

    protected static string TaggedName(string shortName, string name) => shortName.Length == 0 ? "" : $"[{shortName}]{name}";

    protected static WorldObjectBelong BelongOfUnion(long unionId) => unionId == 0 ? WorldObjectBelong.Natural
        : PlayerInfo.IsOwnUnion(unionId) ? WorldObjectBelong.Team : WorldObjectBelong.Emeny;

    protected static WorldBuildingState StateOf(BuildingTimer timer) => timer.type switch
    {
        "LEVEL" => WorldBuildingState.LevelUp,
        "CREATE" => WorldBuildingState.Construction,
        "REMOVE" => WorldBuildingState.Discard,
        _ => WorldBuildingState.Completed,
    };

    /// <summary>For the objects that the client makes itself: gives this one a tile of its own, which the map does not hold.</summary>
    protected void StandAt(float x, float y, WorldObjectType kind) =>
        (objectType, linkedTile) = (kind, new TileInfo { tilePos = new Vector2(x, y), worldObject = this });

    /// <summary>Counts a countdown down under the object's id, provided that the last record carried one.</summary>
    protected void StartTimer(BuildingTimer? timer, string type, int countInRecord = 1)
    {
        if (timer is not null && countInRecord != 0)
            GameTimerManager.Add($"{dataBaseId}", timer, type, this);
    }

    /// <summary>Opens a first-visit tip, unless the player has seen it or a guide is running.</summary>
    protected bool ShowTipOnce(WorldGuideTipsType tip, WorldBuildingButton? button)
    {
        var tipId = TriggerGuideType.GetWorldGuideTipsId(tip);
        if (!BGuide.Instance.IsLessonDue(tipId))
            return false;
        ANetModulesDataAtlas.currentWorldObject = this;
        var dialog = tip == WorldGuideTipsType.worldResource
            ? AGameTools.OpenDiaolg("gatheringInfo")
            : WorldGuideTipsView.ShowDialog(tip);
        if (dialog is null)
            return false;
        dialog.AddClosed(_ => button.Live()?.OnTabClick());
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(tipId);
        return true;
    }
}
