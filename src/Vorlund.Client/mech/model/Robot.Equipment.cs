/*
 * Combines a mech's base figures with the bonuses of its worn pieces and reports what changed. A
 * push enters through MatchAttrButes, which replaces the summed bonuses, rebuilds the buff values
 * and then refreshes the totals. The new totals are compared with those last shown, and
 * AttrAlterCall runs if anything differs. InitAllAttrs sets the starting point for that comparison
 * without reporting a change.
 */
namespace Vorlund.Client.Mechs;

// What the worn equipment adds, and how the totals have changed since they were last shown.
public sealed partial class Robot
{
    private const string Fight = "fight";

    /// <summary>The worn piece of each part.</summary>
    public List<PackRobotEquipItem?> equipsData = [.. new PackRobotEquipItem?[PartCount]];

    /// <summary>The values of the buffs from equipment and gems.</summary>
    public readonly Dictionary<string, double> robotEquipBuffs = [];

    /// <summary>By buff name: 0 for a ratio, any other number for a plain value.</summary>
    public readonly Dictionary<string, int> robotEquipBuffInt = [];

    /// <summary>The ids of the buffs that suit this kind.</summary>
    public List<string> recommendList = [];

    /// <summary>The totals of the worn pieces, as of the last equipment push.</summary>
    public OrderedDictionary<string, double> equipAppedndAttrDict = [];

    public readonly OrderedDictionary<string, double> allAllAttrs = [];

    /// <summary>The totals as last shown.</summary>
    public OrderedDictionary<string, double> allLastAllAttrs = [];

    /// <summary>
    /// Refilled by each CalculateChange; an entry holds the size of the change as unsigned text,
    /// with its direction kept apart.
    /// </summary>
    public readonly List<AttrChange> tempAttrList = [];

    /// <summary>Called when <see cref="tempAttrList"/> holds changes to show.</summary>
    public Action? AttrAlterCall;

    public double equipHp => Bonus("hitPoints");

    public double equipAttack => Bonus("attack");

    public double equipDenfense => Bonus("defense");

    public double equipSpeed => Bonus("speed");

    public double equipAttackRate => Bonus("attackRate");

    public double equipEvadeRate => Bonus("evadeRate");

    public double equipCritRate => Bonus("critRate");

    public double equipWeight => Bonus("weight");

    public double equipAttackRange => Bonus("attackRange");

    /// <summary>
    /// Summed from the worn pieces themselves, not from the pushed attributes; an empty slot counts
    /// 0.
    /// </summary>
    public double equipFightingForce => equipsData.Sum(piece => piece?.CombatEffectiveness ?? 0);

    public List<MechaBuffAttribute> robotAllAttrs => Controller.RobotAllAttrs;

    public double GetValueByBuffId(string buffId) => robotEquipBuffs.GetValueOrDefault(buffId);

    public bool isBuff(string key) => robotAllAttrs.Exists(row => row.id == key);

    public void InitRobotEquips()
    {
        if (IsOwned)
            NeedEquipCanProduce();
        // Runs for a mech that is not owned too, so its buff tables are filled as well.
        InitRobotAppendBuffAttrs();
    }

    /// <summary>Takes the summed attributes of the worn pieces if they are this mech's, and announces what has changed.</summary>
    public void MatchAttrButes(long serverId, double fight, IReadOnlyDictionary<string, double> attributes)
    {
        if (serverId == robotServerId && IsOwned)
        {
            // Emptied first because the loop adds to what is there; otherwise each push would pile
            // onto the last.
            equipAppedndAttrDict.Clear();
            foreach (var (key, value) in attributes)
            {
                // Only the part before the colon names the attribute, and entries that share it
                // are summed: "attack:1" with 10 and "attack:2" with 5 give 15 for "attack".
                var name = key.Split(':')[0];
                equipAppedndAttrDict[name] = Bonus(name) + value;
            }

            equipAppedndAttrDict[Fight] = fight;
            InitRobotAppendBuffAttrs();
        }

        // Runs even when the push was for another mech; the totals are then worked out from the
        // bonuses already held.
        RefreshByChange();
    }

    public void InitRobotAppendBuffAttrs()
    {
        // The order matters: the first call clears both buff tables and sets zeros, the second
        // adds the gems, and the loop then writes the pushed values.
        InitMechaAttributes();
        InitRobotEquipBuffs();
        foreach (var (key, value) in equipAppedndAttrDict.Where(entry => isBuff(entry.Key)))
            MathcEquipBuff(key, value);
    }

    public void RefreshAllAttrs()
    {
        allAllAttrs.Clear();
        allAllAttrs[Fight] = totalFightingForce;
        allAllAttrs["hitPoints"] = baseHp + equipHp;
        allAllAttrs["attack"] = baseAttack + equipAttack;
        allAllAttrs["defense"] = baseDenfense + equipDenfense;
        allAllAttrs["speed"] = baseSpeed + equipSpeed;
        allAllAttrs["attackRate"] = baseAttackRate + equipAttackRate;
        allAllAttrs["evadeRate"] = baseEvadeRate + equipEvadeRate;
        allAllAttrs["critRate"] = baseCritRate + equipCritRate;
        allAllAttrs["weight"] = baseWeight + equipWeight;
        allAllAttrs["attackRange"] = baseAttackRange + equipAttackRange;
        // TryAdd leaves the totals set above alone, so the pushed entries only add attributes that
        // are not listed yet, and the pushed "fight" does not replace the computed one.
        foreach (var (key, value) in equipAppedndAttrDict)
            allAllAttrs.TryAdd(key, value);
    }

    /// <summary>Counts the present totals as shown.</summary>
    public void RefreshLastAllAttrs() => allLastAllAttrs = new(allAllAttrs);

    public void InitAllAttrs()
    {
        // The present totals must be computed before they are copied, or the next comparison would
        // start from stale figures.
        RefreshAllAttrs();
        RefreshLastAllAttrs();
    }

    public void RefreshByChange()
    {
        RefreshAllAttrs();
        AttrChanege();
    }

    public void AttrChanege()
    {
        // Compares before the last totals are overwritten, since afterwards every difference would
        // be 0. The copy is made before the callback, so a listener should read the changes from
        // tempAttrList.
        CalculateChange();
        RefreshLastAllAttrs();
        if (tempAttrList.Count > 0)
            AttrAlterCall?.Invoke();
    }

    public void CalculateChange()
    {
        tempAttrList.Clear();
        // The union also visits attributes that have vanished, which the present totals alone
        // would miss.
        foreach (var key in allAllAttrs.Keys.Union(allLastAllAttrs.Keys))
        {
            var change = allAllAttrs.GetValueOrDefault(key) - allLastAllAttrs.GetValueOrDefault(key);
            var (isPresent, wasPresent) = (allAllAttrs.ContainsKey(key), allLastAllAttrs.ContainsKey(key));
            // A vanished attribute counts as Sub whatever its old value. One going from 100 to 120
            // is an Add of 20, from 120 to 100 a Sub of 20.
            var direction = isPresent && change >= 0 ? AttrChangeType.Add : AttrChangeType.Sub;
            // An attribute that appears or vanishes with the value 0 is listed as well, though its
            // figure did not move.
            if (change != 0 || isPresent != wasPresent)
                tempAttrList.Add(new AttrChange(key, Double2String(key, Math.Abs(change)), direction));
        }
    }

    /// <summary>
    /// Names without a recorded type are treated as plain values. A ratio is shown as a whole
    /// percentage with halves rounded away from zero, so 0.125 becomes "13%".
    /// </summary>
    public string Double2String(string key, double value) => robotEquipBuffInt.GetValueOrDefault(key, 1) == 0
        ? Math.Round(value * 100, MidpointRounding.AwayFromZero).ToString("N0", CultureInfo.InvariantCulture) + "%"
        : MechTexts.Number(value);

    /// <summary>Keeps what a list push does not carry.</summary>
    internal void TakeOver(Robot previous) => (equipsData, equipAppedndAttrDict, allLastAllAttrs, AttrAlterCall) =
        (previous.equipsData, previous.equipAppedndAttrDict, previous.allLastAllAttrs, previous.AttrAlterCall);

    private double Bonus(string attribute) => equipAppedndAttrDict.GetValueOrDefault(attribute);

    private void InitMechaAttributes()
    {
        robotEquipBuffs.Clear();
        robotEquipBuffInt.Clear();
        // The last matching row wins; without one the present list is kept.
        recommendList =
            ADataAtlasManager.GetRows<MechaRecommend>().LastOrDefault(row => row.mechid == robotId)?.recommend ?? recommendList;
        // Each listed buff starts at 0, so that it has an entry even when nothing worn adds to it.
        foreach (var buff in robotAllAttrs.Select(row => ADataAtlasManager.GetRow<Buff>(row.buffid)))
            (robotEquipBuffs[buff.id], robotEquipBuffInt[buff.buffName]) = (0, buff.buffdatatype);
    }

    private void InitRobotEquipBuffs()
    {
        foreach (var gemBuff in equipsData.SelectMany(piece => piece?.robotGemBuffList ?? []))
        {
            // Gems without a buff row are skipped. Values for the same buff add up across pieces:
            // 0.05 and 0.03 give 0.08.
            if (gemBuff.speBuff is { } buff)
                (robotEquipBuffs[buff.id], robotEquipBuffInt[gemBuff.name]) =
                    (GetValueByBuffId(buff.id) + gemBuff.value, buff.buffdatatype);
        }
    }

    private void MathcEquipBuff(string buffId, double value)
    {
        // An id without a buff row is ignored; otherwise the value is set, not added.
        if (ADataAtlasManager.GetDataWithTypeById<Buff>(buffId) is { } buff)
            robotEquipBuffs[buff.buffName] = value;
    }
}
