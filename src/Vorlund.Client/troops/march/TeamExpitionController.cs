using static Vorlund.Client.Data.ANetModulesDataAtlas;
using static Vorlund.Client.Troops.ExpeditionType;

namespace Vorlund.Client.Troops;

/// <summary>The next march: a feature sets its type, the set-up screen picks the troops, and this sends it.</summary>
public sealed partial class TeamExpitionController
{
    public const long NoMech = -1;
    public const int ForMarch = 0, ForWall = 1;

    private const string ScoutId = "UAV_00";
    private const string UnknownOddsTip = "duty_tips_5:E3E326FF:false";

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

    public delegate void FormationSavedDelegate(string formationId);

    /// <summary>The formation that beats a monster's, and the one that it beats.</summary>
    public sealed record FormationGroup(Formation? restrainFormation = null, Formation? beRestrainFormation = null);

    public int MarchCountMax
    {
        get
        {
            var size = CurrentCity?.maxMarchCount ?? 0;
            return CurrExpeditionType switch
            {
                Expedition_Mass or Expedition_Declare_Mass => RallyCapacity() is not 0 and var room ? Math.Min(room, size) : size,
                Expedition_GoToMass or Expedition_Goto_Declare_Mass =>
                    Math.Min(size, Pending.Call("ViewAllianceWarDetailLogic.battleInfo.GetRemainingSpace", size)),
                Expedition_Ruins => canMarchSoliders,
                Expedition_MechTrials => size + userInfo.newMechTrialsBuff_SoldierNum,
                _ => size,
            };
        }
    }

    public static TeamExpitionController GetInstance() => instance ??= new TeamExpitionController();

    public void SetExpeditionType(ExpeditionType type, WorldTroop? troop = null, object? paramA = null, object? paramB = null)
    {
        (CurrExpeditionType, WorldGarrisonInfo, mParamA, mParamB) = (type, troop, paramA, paramB);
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
        return ratio < rate1 ? "duty_tips_4:FF0000FF:true"
            : ratio < rate2 ? "duty_tips_3:E3E326FF:true"
            : ratio < rate3 ? "duty_tips_2:DADAD3FF:false"
            : "duty_tips_1:1EFF00FF:false";
    }

    public FormationGroup GetMonsterFormationGroup()
    {
        if (currentWorldObject is not WorldMonster { Monster: { } monster }
            || ADataAtlasManager.GetDataWithTypeById<Formation>($"{monster.formation}") is not { } theirs)
            return new FormationGroup();

        var formations = ADataAtlasManager.GetRows<Formation>();
        return new FormationGroup(
            formations.LastOrDefault(row => row.forbear == $"{theirs.type}"),
            formations.LastOrDefault(row => $"{row.type}" == theirs.forbear));
    }

    /// <summary>Sends a drone to the selected object.</summary>
    public void ExpeditionSpyOn()
    {
        if (HasNothingToScout(currentWorldObject))
        {
            AGameTools.ShowTip("Null_For_Scout");
            return;
        }

        SetExpeditionType(Expedition_SpyOn);
        var home = MapTool.Position2Coordinate(CurrentCity!.position);
        var drone = new ExpeditionSoldier { soldierFixedId = ScoutId, soldierCount = 1, soldierRow = 1, soldierCol = 1 };
        RequestOccupy(new Vector3(home, 0), currentWorldObject?.linkedTile?.tilePos ?? Vector2.Zero, [drone], "", NoMech, "", "");
    }

    public void RequestOccupy(Vector3 start, Vector2 destination, List<ExpeditionSoldier>? soldiers,
        string formationId, long mechId, string paramA, string paramB)
    {
        ADebug.Log($"############# startpos:[{start}], destpos:[{destination}]");
        GameConfig.UsedFormation = formationId;
        var type = CurrExpeditionType;
        var (troops, from) = WorldGarrisonInfo is { } troop && !SelectFromHome
            ? ($"{troop.dataBaseId}", troop.linkedWorldObj?.linkedTile?.tilePos ?? start.AsVector2())
            : (string.Join(',', (soldiers ?? []).Select(soldier => $"{soldier.soldierFixedId},{soldier.soldierCount}")), start.AsVector2());

        ANetManager.SocketGameSend(Write, OnSent, Pending.Call("GSToolsManager.AllianceMenberID", 0L));

        void Write(NetStream stream)
        {
            stream.WriteInt32(ANetCode.INSTRUCTION_EXPEDITION);
            stream.WriteString16(troops);
            stream.WriteInt32(MapTool.Coordinate2Position(from));
            stream.WriteInt32(MapTool.Coordinate2Position(destination));
            stream.WriteByte((byte)type);
            stream.WriteString16(paramA);
            stream.WriteString16(paramB);
            stream.WriteString16(formationId);
            stream.WriteByte((byte)(BGuide.Instance.guideExpedition ? 1 : 0));
            stream.WriteInt64(mechId);
        }

        static void OnSent()
        {
            BGuide.Instance.guideExpedition = false;
            ADebug.Log("occupy request has been sent");
        }
    }

    private static int RallyCapacity() => Pending.Call("ViewDetailLogic.GetJiJieSpace", 0);

    private static bool HasNothingToScout(WorldBaseObject? target) => target switch
    {
        WorldGoldField mine => (mine.monsterFight <= 0 && mine.GetAllTroopsCount() <= 0) || mine.ExistMyTroops,
        WorldCrystalField or WorldRelic or WorldUnionFortress or WorldUnionStrongHold or WorldEmptyLand => !target.ExistEnemyTroops,
        _ => false,
    };
}
