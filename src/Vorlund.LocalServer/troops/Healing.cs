namespace Vorlund.LocalServer;

/// <summary>News: wounded troops are fit again.</summary>
public sealed record TroopsHealed(IReadOnlyList<Goods> Troops);

/// <summary>
/// The wounded under treatment, by army id. They leave the wounded for the ward, so that the hospital shows none waiting for
/// a bed that they hold, and keep their beds and eat until they are fit again.
/// </summary>
public sealed class HospitalWard
{
    public Dictionary<string, long> Patients { get; set; } = [];

    /// <summary>False for a treatment begun in a realm saved when the patients stayed among the wounded until it ended.</summary>
    public bool Admitted { get; set; }

    /// <summary>The patients who lie in the ward, and no longer among the wounded.</summary>
    public IEnumerable<KeyValuePair<string, long>> InBeds => Admitted ? Patients : [];
}

/// <summary>The hospital's work.</summary>
internal static class Healing
{
    private const int Heal = 17;
    private const int Busy = 1;

    // The reply has no body, whatever the outcome.
    [Instruction(Heal)]
    private static void OnHeal(Request request)
    {
        request.OnRefusal(_ => { });
        var (player, hospital, mode) = (request.Player, request.ReadBuilding(), request.ReadPayMode());
        var patients = ReadPatients(request);
        Refusal.Unless(hospital.Kind == BuildingKind.Hospital && patients.Count > 0);
        Refusal.If(player.TimersOf(hospital).Count > 0, "msg_build_busy");
        Refusal.If(patients.Any(group => group.Value > player.TroopCount(group.Key, TroopState.Wounded)), Garrisons.Shortage);

        var (cost, seconds) = Bill(player, patients);
        player.Pay(player.Price(cost, mode, seconds));
        player.MoveTroops(TroopState.Wounded, null, patients.Select(group => new Goods(group.Key, group.Value)));
        var ward = player.State<HospitalWard>();
        (ward.Patients, ward.Admitted) = (patients, true);
        hospital.Job = new BuildingJob { State = Busy };
        hospital.Job.Queued.AddRange(patients.Keys);
        player.Timers.Start(BuildingTimers.Heal, hospital.Id, seconds);
        if (mode == PayMode.AtOnce)
            player.SpeedUp(hospital);
        else
            player.PushBuilding(hospital);
        request.Reply();
    }

    [TimerEnd(BuildingTimers.Heal)]
    private static void Discharge(Player player, RealmTimer timer)
    {
        var (hospital, ward) = (player.Building(timer.Key), player.State<HospitalWard>());
        var from = ward.Admitted ? (TroopState?)null : TroopState.Wounded;
        var healed = ward.Patients.Select(group => new Goods(
                group.Key, ward.Admitted ? group.Value : Math.Min(group.Value, player.TroopCount(group.Key, TroopState.Wounded))))
            .ToList();
        (ward.Patients, ward.Admitted) = ([], false);
        hospital.Job = new BuildingJob();
        player.MoveTroops(from, TroopState.Home, healed);
        player.PushBuilding(hospital);
        player.Raise(new TroopsHealed(healed));
    }

    private static Dictionary<string, long> ReadPatients(Request request)
    {
        Dictionary<string, long> patients = [];
        for (var left = request.Int32(); left > 0; left--)
        {
            var (armyId, count) = (request.String16(), request.Int32());
            Refusal.Unless(count > 0 && patients.TryAdd(armyId, count));
        }
        return patients;
    }

    internal static (List<Goods> Cost, long Seconds) Bill(Player player, Dictionary<string, long> patients)
    {
        var groups = patients.Select(group => (Army: player.Realm.Tables.Get<ArmyRow>()[group.Key], Count: group.Value)).ToList();
        var thrift = (float)player.Bonus(BonusId.CheaperHealing) + 1;
        var speed =
            (float)player.BonusAt(BuildingKind.Hospital, BonusId.HospitalSpeed) + (float)player.Bonus(BonusId.HealingSpeed) + 1;
        var cost =
            from patient in groups
            from goods in Goods.Parse(patient.Army.TrainCostList)
            group (long)((float)GameRules.HealCost * (goods.Amount * patient.Count)) by goods.Id into amounts
            select new Goods(amounts.Key, (long)(amounts.Sum() / thrift));
        var seconds = groups.Sum(patient => patient.Army.TrainTime * (float)GameRules.HealTime * patient.Count);
        return ([.. cost], (long)Math.Ceiling(seconds / speed));
    }
}
