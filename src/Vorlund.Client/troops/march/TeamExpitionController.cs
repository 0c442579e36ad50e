using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Client.Troops;

/// <summary>The next march: a feature sets its type, the set-up screen picks the troops, and this sends it.</summary>
public sealed partial class TeamExpitionController
{
    public const long NoMech = -1;
    public const int ForMarch = 0, ForWall = 1;

    public const string ScoutId = "UAV_00";
    private static string UnknownOddsTip => $"duty_tips_5:{RichTextUtils.KitHex("gold")}:false";

    private static TeamExpitionController? instance;

    /// <summary>The limits of own power to the monster's between the four attack hints.</summary>
    public readonly float rate1 = 0.6f, rate2 = 1, rate3 = 1.4f;

    public FormationSavedDelegate? SavedExpeditionCall;

    /// <summary>Whom the formation dialog serves: <see cref="ForMarch"/> or <see cref="ForWall"/>.</summary>
    public int FortDetailOpenType;

    /// <summary>The selected formation, counted from 1.</summary>
    public int ToggleIndex;

    /// <summary>The rows of the open march screen.</summary>
    public List<ExpeditionSoldier> soldierListTotal = [];

    /// <summary>The soldiers of <see cref="WorldGarrisonInfo"/>.</summary>
    public List<ExpeditionSoldier> ExpeditionSoldiersList = [];

    /// <summary>A troop on the map that marches instead of soldiers from home.</summary>
    public WorldTroop? WorldGarrisonInfo;
    public bool SelectFromHome = true;
    public object? mParamA;
    public object? mParamB;
    public ExpeditionType CurrExpeditionType;

    /// <summary>
    /// The place that the march goes to: what the map had chosen when the march was set up. A flight that lands while the
    /// set-up is open, as one asked for from a report just before, chooses what lies where it lands; the march still goes here.
    /// </summary>
    public WorldBaseObject? Target
    {
        get => target is { } chosen ? AWorldMapLogic.Instance?.worldObejctDic.GetValueOrDefault(chosen.dataBaseId) ?? chosen : null;
        private set => target = value;
    }

    private WorldBaseObject? target;

    public delegate void FormationSavedDelegate(string formationId);

    /// <summary>The formation that beats a monster's, and the one that it beats.</summary>
    public sealed record FormationGroup(Formation? restrainFormation = null, Formation? beRestrainFormation = null);

    public static ExpeditionSoldier Drone => new() { soldierFixedId = ScoutId, soldierCount = 1, soldierRow = 1, soldierCol = 1 };

    public int MarchCountMax => CapacityOf(CurrExpeditionType);

    public static TeamExpitionController GetInstance() => instance ??= new TeamExpitionController();

    public static int CapacityOf(ExpeditionType type)
    {
        var size = CurrentCity?.maxMarchCount ?? 0;
        return type switch
        {
            Expedition_Mass or Expedition_Declare_Mass => RallyCapacity() is not 0 and var room ? Math.Min(room, size) : size,
            Expedition_GoToMass or Expedition_Goto_Declare_Mass => Math.Min(size, unionBattleInfo?.GetRemainingSpace() ?? size),
            Expedition_Ruins => canMarchSoliders,
            Expedition_MechTrials => size + userInfo.newMechTrialsBuff_SoldierNum,
            _ => size,
        };
    }

    /// <param name="place">Where the march goes; the map's chosen object unless another is named.</param>
    public void SetExpeditionType(
        ExpeditionType type, WorldTroop? troop = null, object? paramA = null, object? paramB = null, WorldBaseObject? place = null)
    {
        (CurrExpeditionType, WorldGarrisonInfo, mParamA, mParamB) = (type, troop, paramA, paramB);
        Target = place ?? currentWorldObject;
        SelectFromHome = troop is null;
        ExpeditionSoldiersList = troop?.playerArmy.GetExpeditionSoldier() ?? [];
    }

    /// <summary>The load that one unit of a resource takes up; 1 for a kind without a row.</summary>
    public int GetConsumeLoad(string resourceType) => ADataAtlasManager.GetDataWithTypeById<Resourcestype>(resourceType)?.weight ?? 1;

    /// <summary>The attack hint: its text id, its colour and whether it is a warning, joined by colons.</summary>
    public string getPowerTipString(double ownPower, double otherPower, bool isMonster)
    {
        if (!isMonster || otherPower == -1)
            return UnknownOddsTip;

        var ratio = otherPower == 0 ? 1 : (float)ownPower / (float)otherPower;
        var (textId, colour, warns) = ratio < rate1 ? ("duty_tips_4", "bad", true)
            : ratio < rate2 ? ("duty_tips_3", "gold", true)
            : ratio < rate3 ? ("duty_tips_2", "dim", false)
            : ("duty_tips_1", "good", false);
        return $"{textId}:{RichTextUtils.KitHex(colour)}:{(warns ? "true" : "false")}";
    }

    public FormationGroup GetMonsterFormationGroup()
    {
        if (FormationRules.Of((Target as WorldMonster)?.Monster) is not { } theirs)
            return new FormationGroup();

        return new FormationGroup(
            FormationRules.All.FindLast(row => row.Restrains(theirs)), FormationRules.All.FindLast(theirs.Restrains));
    }

    /// <summary>Sends a drone to the place, or else to the selected object.</summary>
    public void ExpeditionSpyOn(WorldBaseObject? place = null)
    {
        var scouted = place ?? currentWorldObject;
        if (HasNothingToScout(scouted))
        {
            AGameTools.ShowTip("Null_For_Scout");
            return;
        }

        SetExpeditionType(Expedition_SpyOn, place: scouted);
        RequestOccupy(new Vector3(MarchDialogs.CityTile, 0), MarchDialogs.TargetTile, [Drone], "", NoMech, "", "");
    }

    /// <summary>Sends the prepared march from the city. One that builds a fortress goes out as a plain march with a flag.</summary>
    public void Send(List<ExpeditionSoldier> soldiers, string formationId, long mechId)
    {
        var prepared = CurrExpeditionType;
        ExpeditionRequest.Address(prepared, mParamA, (destination, paramA) =>
        {
            CurrExpeditionType = prepared == Expedition_BuildFortress ? Expedition_Other : prepared;
            RequestOccupy(new Vector3(MarchDialogs.CityTile, 0), destination, soldiers, formationId, mechId, paramA, "");
            CurrExpeditionType = prepared;
        });
    }

    public void RequestOccupy(Vector3 start, Vector2 destination, List<ExpeditionSoldier>? soldiers,
        string formationId, long mechId, string paramA, string paramB)
    {
        GameConfig.UsedFormation = formationId;
        var troops = string.Join(',', (soldiers ?? []).Select(soldier => $"{soldier.soldierFixedId},{soldier.soldierCount}"));
        var request = new ExpeditionRequest(CurrExpeditionType, start, destination, WorldGarrisonInfo, troops, paramA, paramB)
        {
            Escort = (formationId, mechId),
        };
        request.Send();
    }

    private static int RallyCapacity() => ViewDetailLogic.GetJiJieSpace(BuildingMgr.Instance.GetBuildingByBuildingID("WarLobby"));

    private static bool HasNothingToScout(WorldBaseObject? target) => target switch
    {
        WorldGoldField mine => (mine.monsterFight <= 0 && mine.GetAllTroopsCount() <= 0) || mine.ExistMyTroops,
        WorldCrystalField or WorldRelic or WorldUnionFortress or WorldUnionStrongHold or WorldEmptyLand => !target.ExistEnemyTroops,
        _ => false,
    };
}
