namespace Vorlund.Client.Alliances;

/// <summary>One building of the alliance's territory as its dialogs show it: placed, taken back, or yet to be built.</summary>
public sealed partial class AllianceBuildingInfo
{
    private const string AllianceLevelCondition = "AllianceLevel";
    private const string FortressLevelCondition = "AllianceFortress";

    // Only the part of the building's own kind is filled.
    public readonly BuildFort fort = new();
    public readonly BuildWareHouse wareHouse = new();
    public readonly BuildSuperMine superMine = new();
    public readonly BuildCrystal crystal = new();

    public readonly string[] propertyFortNames = Descriptors("Taxation", "Mining", "Injuries", "Protection");
    public readonly string[] propertyWareNames = Descriptors("Storage");
    public readonly string[] propertyResourceNames = Descriptors("TakeOut");

    /// <summary>The land list's cell that shows it, while one does.</summary>
    public UnionLandCell? linkCell;

    /// <summary>The id of its AllianceBuilding row.</summary>
    public string id = "";
    public AllianceBuilding building = null!;
    public AllianceBuildingType buildType;

    /// <summary>The kind of map template with which it is placed.</summary>
    public string templateName = "";
    public Vector2 position;
    public Vector2 recomandPosition;
    public UBuildingState state;
    public int level;

    /// <summary>What unlocks a building that is yet to be built, each as "kind:number".</summary>
    public string[] conditions = [];
    public bool isBackPackBuild;

    private AllianceBuildingLevel? abuildLevel;
    private AllianceBuildingLevel? abuildNextLevel;

    public UBuildingState buildState { get => state; set => state = value; }

    public string name => building.buildingName.ToI18NString();

    public int maxLevel => building.maxLevel;

    public string icon => building.icon?.FirstOrDefault() ?? "";

    public AllianceBuildingLevel? AbuildLevel { get => abuildLevel ??= LevelRow(level); set => abuildLevel = value; }

    public AllianceBuildingLevel? AbuildNextLevel
    {
        get => level >= maxLevel ? abuildNextLevel : abuildNextLevel ??= LevelRow(level + 1);
        set => abuildNextLevel = value;
    }

    public bool CanUp => AbuildNextLevel?.upgradeLevelCondition is [var condition, ..] && IsMet(condition) && crystalEnoughUp;

    /// <summary>It takes more crystals than the level costs.</summary>
    public bool crystalEnoughUp =>
        buildType != AllianceBuildingType.Crystal && state >= UBuildingState.StateNormal && level < maxLevel
        && AbuildLevel?.buildCostList?.FirstOrDefault()?.Split(':') is [_, var cost, ..]
        && UnionInfo.UserUnion.crystalOwn > NumberOrZero.Int(cost);

    /// <summary>The text that says what unlocks the building.</summary>
    public string TranCondition => conditions.FirstOrDefault()?.Split(':') switch
    {
        [AllianceLevelCondition, var number, ..] => ACommonDialogUtils.Fill("Unlock_BuildingLV".ToI18NString(), [number]),
        [FortressLevelCondition, var number, ..] => ACommonDialogUtils.Fill("Unlock_FortressLV".ToI18NString(), [number]),
        [var format, var number, ..] => ACommonDialogUtils.Fill(format, [number]),
        _ => "",
    };

    /// <summary>What the next level needs, as the level-up dialog names it; empty at the top or when it needs nothing.</summary>
    public string NextCondition => level < maxLevel && AbuildNextLevel?.upgradeLevelCondition is [var condition, ..]
        ? condition.Split(':') switch
        {
            [AllianceLevelCondition, var number, ..] => ACommonDialogUtils.Fill("LevelUp_NeedsAllianceLV".ToI18NString(), [number]),
            [FortressLevelCondition, var number, ..] => ACommonDialogUtils.Fill("LevelUp_NeedsFortressLV".ToI18NString(), [number]),
            _ => "",
        }
        : "";

    /// <summary>Whether the alliance meets what the next level needs; the server refuses the level-up while it does not.</summary>
    public bool NextConditionMet => AbuildNextLevel?.upgradeLevelCondition is not [var condition, ..] || IsMet(condition);

    /// <summary>The figures of this level, each with the gain of the next.</summary>
    public List<UplevelProperty> currListProperty => Figures(AbuildNextLevel);

    public List<UplevelProperty> currListProperty2 => Figures(next: null);

    public string getPropertyName(int index) => (buildType switch
    {
        AllianceBuildingType.Fort => propertyFortNames,
        AllianceBuildingType.WareHouse => propertyWareNames,
        _ => propertyResourceNames,
    })[index];

    /// <summary>Reads a building that is yet to be built.</summary>
    public void ReadFromNet2(NetStream stream)
    {
        TakeKind(stream.ReadString16());
        state = (UBuildingState)stream.ReadByte();
        recomandPosition = MapTool.Position2Coordinate(stream.ReadInt32());
        level = 0;
        abuildLevel = LevelRow(1);
        conditions = [.. abuildLevel?.upgradeLevelCondition ?? []];
    }

    private static string[] Descriptors(params string[] figures) =>
        Array.ConvertAll(figures, figure => $"TerritoryBuff_{figure}:TerritoryBuff_{figure}:Info_TerritoryBuff_{figure}");

    private static bool IsMet(string condition) => condition.Split(':') switch
    {
        [AllianceLevelCondition, var number, ..] => UnionInfo.UserUnion.level >= NumberOrZero.Int(number),
        [FortressLevelCondition, var number, ..] =>
            (AllianceBuildingController.Instance.GetPlacedFortress()?.level ?? 0) >= NumberOrZero.Int(number),
        _ => false,
    };

    private static decimal Figure(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);

    private void TakeKind(string buildingId)
    {
        id = buildingId;
        building = ADataAtlasManager.GetRow<AllianceBuilding>(id);
        buildType = (AllianceBuildingType)building.buildingType;
        templateName = buildType switch
        {
            AllianceBuildingType.Fort => "allianceManor",
            AllianceBuildingType.WareHouse => "allianceWarehouse",
            AllianceBuildingType.Crystal => "allianceCrystal",
            _ => "allianceSupermine",
        };
    }

    private AllianceBuildingLevel? LevelRow(int number) =>
        ADataAtlasManager.GetDataWithTypeById<AllianceBuildingLevel>($"{id}{number}");

    private List<UplevelProperty> Figures(AllianceBuildingLevel? next) =>
    [
        .. (AbuildLevel?.paramList ?? []).Select((figure, index) => new UplevelProperty
        {
            propertyname = getPropertyName(index),
            currNum = FigureText(Figure(figure)),
            upNum = next is null ? null : FigureText(Figure(next.paramList[index]) - Figure(figure)),
        }),
    ];

    private string FigureText(decimal figure)
    {
        var number = figure.ToString("0.######", CultureInfo.InvariantCulture);
        return buildType == AllianceBuildingType.Fort ? AGameTools.StringToPercentString(number) : number;
    }

    public sealed class BuildFort
    {
        public int currEndurance;
        public int maxEndurance;
        public BuildingTimer? stateTimer;
    }

    /// <summary>What the player has stored today, and may store.</summary>
    public sealed class BuildWareHouse
    {
        public long currSaveSize;
        public long maxSaveSize;
    }

    /// <summary>What the player has gathered today, and may gather.</summary>
    public sealed class BuildSuperMine
    {
        public long currSaveSize;
        public long maxSaveSize;
    }

    public sealed class BuildCrystal
    {
        public long leftSize;
        public BuildingTimer? time;
    }
}
