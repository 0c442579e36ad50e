namespace Vorlund.Client.Alliances;

/// <summary>A building on the land of an alliance's city: one that stands there, or one that could.</summary>
public sealed class UnionBuilding : INetRecord
{
    /// <summary>The values of <see cref="buildType"/>.</summary>
    public const int Warehouse = 6, Mine = 7, Defence = 8, Special = 9;

    public string id = "";
    public string fixedID = "";
    public string name = "";
    public int position = -1;
    public int buildType;
    public UBuildingState buildState;
    public int maxLevel;
    public int level;
    public BuildingTimer? timer;

    /// <summary>The reach of a defence building, in tiles.</summary>
    public int rangeX, rangeY;
    public int costScores;
    public string icon = "";
    public int constructionSize;
    public string constructionModelId = "";

    public enum UBuildingState
    {
        Lock,
        Saving,
        Resfresh,
        Gathering,
        Defense,
        LevelUp,
        Construction,
        DisCard,
        CanBuild,
        Using,
        Built,
        BeAttacking,
        Attacked,
        Protected,
    }

    private UBuildingState WorkingState => buildType switch
    {
        Warehouse => UBuildingState.Saving,
        Mine => UBuildingState.Gathering,
        Defence => UBuildingState.Defense,
        Special => id == "NuclearSilo" ? UBuildingState.Resfresh : UBuildingState.Using,
        _ => buildState,
    };

    public void ReadFromNet(NetStream stream)
    {
        level = stream.ReadInt32();
        name = id = fixedID = stream.ReadString16();
        position = stream.ReadInt32();
        if (ADataAtlasManager.GetDataWithTypeById<Worldbuildinglevel>($"{id}{level}") is not { } row)
        {
            ADebug.Log($"Worldbuildinglevel{id}{level}");
            throw new InvalidDataException($"The alliance building {id} has no level {level}.");
        }
        TakeLevelRow(row);
        buildState = stream.ReadByte() switch
        {
            0 => WorkingState,
            1 => UBuildingState.Construction,
            2 => UBuildingState.LevelUp,
            3 => UBuildingState.DisCard,
            _ => buildState,
        };
        timer = stream.ReadOptional<BuildingTimer>();
    }

    /// <summary>Makes this a building that has yet to be placed.</summary>
    public void ReadFormLocal(string buildingId, Worldbuildinglevel row, int level)
    {
        var kind = ADataAtlasManager.GetRow<Worldbuilding>(buildingId);
        (id, fixedID, name) = (buildingId, $"{buildingId}{level}", kind.buildingName);
        (position, buildState, constructionSize) = (0, UBuildingState.CanBuild, kind.size);
        maxLevel = this.level = level;
        TakeLevelRow(row);
    }

    /// <summary>Makes this placeable entry stand for a placed building. Its id becomes unique, so that no other matches it.</summary>
    internal void TakePlaceOf(UnionBuilding placed)
    {
        id = $"{placed.name}{placed.position}";
        (buildState, position, timer) = (placed.buildState, placed.position, placed.timer);
        (rangeX, rangeY) = (placed.rangeX, placed.rangeY);
    }

    /// <summary>A defence building that has yet to be placed shows its reach as well.</summary>
    private void TakeLevelRow(Worldbuildinglevel row)
    {
        (buildType, icon, constructionModelId) = (row.type, row.buildingIconID, row.buildingmodelID);
        if (buildType == Defence && row.paramList is [.., var reachX, var reachY])
            (rangeX, rangeY) = (NumberOrZero.Int(reachX), NumberOrZero.Int(reachY));
        costScores = NumberOrZero.Int(row.buildCostList?.ElementAtOrDefault(1)?.Split(':').ElementAtOrDefault(1));
    }
}
