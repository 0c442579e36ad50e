/*
 * Keeps the damage of the wall and the towers, counted as hit points lost, so 0 is intact and the
 * level's hit points are the most it can be. Breach adds damage and starts the fire; reinforcing,
 * kits and tower repairs take damage away through Mend, which also pushes the building. The fire
 * lives in two places, a timed buff and the city's IsBurning flag, and BurnOut clears the flag
 * when the buff ends. A tower repair that takes time runs from RepairTower to EndRepair by way of
 * a timer.
 */
namespace Vorlund.LocalServer;

/// <summary>Reinforcing the wall, repairing towers, and putting out the fire.</summary>
public static class Defences
{
    /// <summary>The function's state while a repair runs, and while one is needed.</summary>
    public const int Repairing = 1, Repairable = 2;

    private const int Repair = 14, PutOutFire = 22;
    private const int WallKind = 0;
    private const int Reinforcement = 50, KitStrength = 1000, ReinforcementPause = 300;
    private const int OutfirePrice = 50, FireSeconds = 1800;
    private const int SetUpSeconds = 10;
    /// <summary>
    /// Shares of the level's build cost and build time for a full repair, and of the hit points
    /// lost in one breach.
    /// </summary>
    private const float CostShare = 0.2f, TimeShare = 0.1f, BreachShare = 0.2f;

    /// <summary>The fire is a timed buff without a bonus, which gives the client its countdown.</summary>
    private const string Fire = "CITYFIRE";
    private const string Cooldown = BuildingTimers.StatusPrefix + "REPAIR";
    private const string TowerRepair = BuildingTimers.Prefix + "DEFENSE_REPAIR";
    private const string Intact = "msg_defence_intact";

    /// <summary>A lost defence damages the wall and the towers, and sets the city on fire for a while.</summary>
    public static void Breach(this Player player)
    {
        player.StartBuff(Fire, FireSeconds, value: 0);
        foreach (var building in player.City().Buildings)
        {
            var isWall = player.HasFunction(building, "wall");
            // A tower under repair is spared: EndRepair mends all the damage it finds, so harm
            // added meanwhile would be repaired without being paid for.
            if (!isWall && (!player.HasFunction(building, "defense") || building.Job.State == Repairing))
                continue;

            // The wall keeps its hit points in the second parameter, a tower in the first. With
            // 5,000 hit points a breach adds 1,000, and damage of 4,500 stops at 5,000.
            var hitPoints = (int)player.LevelRow(building).ParamList[isWall ? 1 : 0];
            building.Damage = Math.Min(hitPoints, building.Damage + (int)(hitPoints * BreachShare));
            player.PushBuilding(building);
        }

        SetBurning(player, isBurning: true);
    }

    /// <summary>The veteran's defences still bear the marks of a raid.</summary>
    [Seed(Facilities.SeedOrder)]
    private static void Seed(Player player)
    {
        if (player.Kind != AccountKind.Veteran)
            return;

        player.FindBuilding(BuildingKind.Wall)?.Damage = 1200;
        player.FindBuilding("LaserTower")?.Damage = 2500;
    }

    [Instruction(Repair)]
    private static void OnRepair(Request request)
    {
        var (player, building, mode, kind) = (request.Player, request.ReadBuilding(), request.ReadPayMode(), request.Byte());
        // The kind comes from the client, so it must agree with what the building can do before it
        // chooses the branch.
        Refusal.Unless(player.HasFunction(building, kind == WallKind ? "wall" : "defense"));
        Refusal.If(building.Damage == 0, Intact);
        if (kind == WallKind)
            Reinforce(player, building);
        else
            RepairTower(player, building, mode);
    }

    [Instruction(PutOutFire)]
    private static void OnPutOutFire(Request request)
    {
        request.ReadCity();
        var player = request.Player;
        Refusal.Unless(player.City().IsBurning);
        player.Pay(Goods.Gold, OutfirePrice);
        // The flag is left to BurnOut, which hears of the buff's end, so a fire put out and one
        // that burns down take the same path.
        player.EndBuff(Fire);
    }

    [On]
    private static void UseKit(Player player, UsingItem use)
    {
        if (use.Item.Id != "reinforce_wall" || player.FindBuilding(BuildingKind.Wall) is not { } wall)
            return;

        // Refusing here, before an effect is set, keeps a kit from being used on an intact wall.
        Refusal.If(wall.Damage == 0, Intact);
        // The damage is read when the effect runs. Two kits on 1,200 damage could mend 2,000 but
        // mend 1,200; the limit is applied before the cast to int.
        use.Effect = () => Mend(player, wall, (int)Math.Min(wall.Damage, use.Count * KitStrength));
    }

    [TimerEnd(Cooldown)]
    private static void EndCooldown(Player player, RealmTimer timer) => PushWall(player);

    [TimerEnd(TowerRepair)]
    private static void EndRepair(Player player, RealmTimer timer)
    {
        var tower = player.Building(timer.Key);
        tower.Job.State = 0;
        // The price was fixed at the start, and the whole of the damage goes now.
        Mend(player, tower, tower.Damage);
    }

    [On]
    private static void BurnOut(Player player, BuffEnded news)
    {
        if (news.Type == Fire)
            SetBurning(player, isBurning: false);
    }

    private static void SetBurning(Player player, bool isBurning)
    {
        player.City().IsBurning = isBurning;
        player.PushCity();
        PushWall(player);
    }

    private static void PushWall(Player player)
    {
        if (player.FindBuilding(BuildingKind.Wall) is { } wall)
            player.PushBuilding(wall);
    }

    private static void Reinforce(Player player, CityBuilding wall)
    {
        // Reinforcing costs nothing but the wait: 50 hit points every 300 seconds, so 1,200 damage
        // takes 24 rounds.
        Refusal.If(player.Timers.Find(Cooldown, wall.Id) is not null, "msg_build_busy");
        player.Timers.Start(Cooldown, wall.Id, ReinforcementPause);
        Mend(player, wall, Reinforcement);
    }

    private static void RepairTower(Player player, CityBuilding tower, PayMode mode)
    {
        Refusal.If(player.TimersOf(tower).Count > 0, "msg_build_busy");
        var level = player.LevelRow(tower);
        // The share is held at 1, so damage above the level's hit points raises neither the time
        // nor the cost.
        var missing = Math.Min(1, tower.Damage / (float)level.ParamList[0]);
        // For a level of 3,600 seconds and a tower at half strength, 3,600 × 0.1 × 0.5 gives 180,
        // and setting up makes it 190. Work of less than a second becomes 0 and gets no setting-up
        // time.
        var seconds = (int)(level.Time * TimeShare * missing) is > 0 and var work ? work + SetUpSeconds : 0;
        // A good of which the level took 1,000 costs 100 at half strength; fractions are cut off,
        // so slight damage may cost nothing.
        var cost = Goods.Parse(level.BuildCostList).Select(goods => new Goods(goods.Id, (long)(goods.Amount * CostShare * missing)));
        player.Pay(player.Price(cost, mode, seconds));
        if (mode == PayMode.AtOnce || seconds == 0)
        {
            Mend(player, tower, tower.Damage);
            return;
        }

        // Breach looks at this state, and EndRepair must reset it, or the tower would stay out of
        // reach of later breaches.
        tower.Job.State = Repairing;
        player.Timers.Start(TowerRepair, tower.Id, seconds);
        player.PushBuilding(tower);
    }

    private static void Mend(Player player, CityBuilding building, int hitPoints)
    {
        building.Damage = Math.Max(0, building.Damage - hitPoints);
        player.PushBuilding(building);
    }
}
