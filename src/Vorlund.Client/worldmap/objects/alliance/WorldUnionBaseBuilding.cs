/*
 * Holds what alliance buildings on the map share: owner, level, configuration row and timers.
 * ReadFromNet fills the fields in wire order, the alliance part ahead of the WorldBaseObject part,
 * and overrides read their own fields after calling it. DoAfterReader then works on the fields
 * read: it starts the recycle countdown and marks the troops by whose land they stand on. The
 * handlers for UnionBuild timers are static, so they find their building through the key in the
 * timer's databaseId.
 */
namespace Vorlund.Client.World;

/// <summary>A building that an alliance has placed on its land.</summary>
public abstract class WorldUnionBaseBuilding : WorldBaseObject
{
    public long unionId;
    public string unionName = "", unionShortName = "", unionIcon = "";

    /// <summary>The id of its AllianceBuilding row, and the name of its model.</summary>
    public string dataKey = "";
    public int status;
    public int level;

    /// <summary>The wait before it can be taken off the map.</summary>
    public BuildingTimer recycleCDTimer = new();

    /// <summary>
    /// Zero when dataKey has no row.
    /// </summary>
    public int maxLevel => Row?.maxLevel ?? 0;

    protected override string UnionIcon => unionIcon;

    private AllianceBuilding? Row => ADataAtlasManager.GetDataWithTypeById<AllianceBuilding>(dataKey);

    /// <summary>
    /// Level rows are keyed by the building's id with the level appended and no separator: "tower"
    /// at level 3 looks up "tower3". A missing row or an empty icon list gives an empty string.
    /// </summary>
    public static string IconOf(string dataKey, int level) =>
        ADataAtlasManager.GetDataWithTypeById<AllianceBuildingLevel>($"{dataKey}{level}")?.buildingIconID?.FirstOrDefault() ?? "";

    [TimerHandlers]
    public static void RegisterDelegate()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(GameTimerType.UnionBuild, UpdateEveryFrame);
        GameTimerManager.AddEndDelegateFunc(GameTimerType.UnionBuild, UpdateOnEnd);
    }

    public override long GetUnionId() => unionId;

    public override string GetUnionName() => unionName;

    public override string GetUnionShortName() => unionShortName;

    public override string GetName() => Localized(Row?.buildingName);

    public override int GetLevel() => level;

    public override string GetIconID() => IconOf(dataKey, level);

    public override string GetWorldExplainID() => dataKey;

    public override string GetPrefabPath() => ModelPath(dataKey);

    /// <summary>
    /// There is no neutral result: a building that is not the player's alliance's counts as an
    /// enemy's.
    /// </summary>
    public override WorldObjectBelong GetBelong() => PlayerInfo.IsOwnUnion(unionId) ? WorldObjectBelong.Team : WorldObjectBelong.Emeny;

    /// <summary>
    /// Derived from buildTimer; the status field that the server sends plays no part.
    /// </summary>
    public override WorldBuildingState GetBuildingState() => StateOf(buildTimer);

    public override Vector2 GetArea() => new(2);

    /// <summary>Whether the player leads the alliance that owns the building.</summary>
    public virtual bool IsTheUnionLeader() =>
        PlayerInfo.IsOwnUnion(unionId) && UnionInfo.UserUnion.GetUserSelf() is { IsLeader: true };

    public override void ReadFromNet(NetStream stream)
    {
        unionId = stream.ReadInt64();
        unionName = stream.ReadString16();
        unionShortName = stream.ReadString16();
        unionIcon = stream.ReadString16();
        dataKey = stream.ReadString16();
        status = stream.ReadInt32();
        level = stream.ReadInt32();
        // A new timer for each record, so nothing that the previous one held carries over.
        recycleCDTimer = new BuildingTimer();
        recycleCDTimer.ReadLastFromNet(stream, "recycleTimer");
        // The base part follows the alliance part on the wire; calling it earlier would make both
        // read the wrong bytes.
        base.ReadFromNet(stream);
    }

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        if (recycleCDTimer.last > 0)
            StartTimer(recycleCDTimer, GameTimerType.UnionBaseRecycleTimer);
        // Without land information for the tile, the troops keep the priority and flag they had.
        if (UnionManorManager.Instance.GetUnionInfo(linkedTile.tilePos.X, linkedTile.tilePos.Y) is not { } landlord)
            return;
        // The comparison is with the holder of the land, not with the building's own unionId.
        foreach (var troop in troopList)
            (troop.viewPriority, troop.isBelongManor) = (-1, troop.Player.unionId == landlord.unionId);
    }

    private static bool UpdateEveryFrame(GameTimer timer)
    {
        if (BuildingOf(timer) is not { } building || building.worldUICompoent.Live() is not { } label)
            return false;
        label.RefreshGameTimer(timer);
        // The open storage upgrade view shares this tick, but only while the building's state is
        // not Completed and its label is alive.
        if (building.GetBuildingState() != WorldBuildingState.Completed)
            ViewUnionStorageLevelUpLogic.Instance.Live()?.UpdateLabelTime();
        return false;
    }

    /// <summary>
    /// Each link may be missing by the time the timer ends, as when the tile is no longer in the
    /// dictionary; then nothing happens.
    /// </summary>
    private static void UpdateOnEnd(GameTimer timer) => BuildingOf(timer)?.worldUICompoent.Live()?.timerPanel?.SetActive(false);

    /// <summary>These timers run under the key of the building's tile.</summary>
    private static WorldUnionBaseBuilding? BuildingOf(GameTimer timer) =>
        long.TryParse(timer.databaseId, CultureInfo.InvariantCulture, out var key)
            ? AWorldMapLogic.Instance?.tileInfoDic.GetValueOrDefault(key)?.worldObject as WorldUnionBaseBuilding
            : null;
}
