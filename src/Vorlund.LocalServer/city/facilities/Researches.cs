namespace Vorlund.LocalServer;

/// <param name="SkillType">1 for research; the commander's skills have the others.</param>
public sealed partial record TechRow(int MaxPoints, string[] PrecedingTechList, string[] Limitation, int SkillType) : Row
{
    public const string Root = "ture";
    public const int Research = 1;

    public bool IsRoot => PrecedingTechList is [Root];
}

/// <param name="BuffList">A bonus id and its value at this level.</param>
public sealed partial record TechupgradeRow(
    string TechID, int Level, string[] BuffList, string[] ResearchCostList, int ResearchTime, int AttackForce) : Row;

/// <summary>The level of each research.</summary>
public sealed class ResearchState
{
    public Dictionary<string, int> Levels { get; set; } = [];
}

/// <summary>The research centre's work: one research at a time, which raises a technology by a level.</summary>
internal static class Researches
{
    private const int LevelUp = 8;
    private const int CancelResearch = 33;
    private const int TechModule = 10007;
    private const int Busy = 1;

    /// <summary>The bonus by which research finishes faster, beside the centre's own speed.</summary>
    public const string SpeedBonus = BonusId.ResearchSpeed;

    public static int ResearchLevel(this Player player, string techId) =>
        player.State<ResearchState>().Levels.GetValueOrDefault(techId);

    [LoginPush(LoginOrder.City)]
    private static void PushTechs(Player player) => player.Push(TechModule)
        .List(player.State<ResearchState>().Levels, (writer, tech) => writer.String16(tech.Key).Int32(tech.Value));

    [Instruction(LevelUp)]
    private static void OnLevelUp(Request request)
    {
        var (player, centre) = (request.Player, request.ReadBuilding());
        var (tech, mode) = (request.Realm.Tables.Get<TechRow>()[request.String16()], request.ReadPayMode());
        Refusal.Unless(centre.Kind == BuildingKind.Research && tech.SkillType == TechRow.Research);
        Refusal.If(player.TimersOf(centre).Count > 0 || player.Timers.OfKind(BuildingTimers.Research).Any(), "msg_research_busy");
        var level = player.ResearchLevel(tech.Id);
        Refusal.If(level >= tech.MaxPoints, "msg_research_max");
        Refusal.Unless(IsOpen(player, tech), "msg_research_locked");

        var next = NextLevel(player, tech);
        var seconds = Seconds(player, centre, next);
        player.Pay(player.Price(Goods.Parse(next.ResearchCostList), mode, Math.Max(0, seconds - player.FreeResearchSeconds())));
        centre.Job = new BuildingJob { State = Busy, Subject = tech.Id };
        player.Timers.Start(BuildingTimers.Research, centre.Id, seconds);
        player.PushCity();
        if (mode == PayMode.AtOnce)
            player.SpeedUp(centre);
        else
            player.PushBuilding(centre);
    }

    [Instruction(CancelResearch)]
    private static void OnCancel(Request request)
    {
        var (player, centre) = (request.Player, request.ReadBuilding());
        Refusal.Unless(centre.Job.State == Busy && player.Timers.Cancel(BuildingTimers.Research, centre.Id));
        var tech = player.Realm.Tables.Get<TechRow>()[centre.Job.Subject];
        player.Grant(Goods.Parse(NextLevel(player, tech).ResearchCostList).Select(goods => goods with { Amount = goods.Amount / 2 }));
        centre.Job = new BuildingJob();
        player.PushCity();
        player.PushBuilding(centre);
    }

    [TimerEnd(BuildingTimers.Research)]
    private static void Finish(Player player, RealmTimer timer)
    {
        var centre = player.Building(timer.Key);
        var levels = player.State<ResearchState>().Levels;
        levels[centre.Job.Subject] = levels.GetValueOrDefault(centre.Job.Subject) + 1;
        centre.Job = new BuildingJob();
        PushTechs(player);
        ApplyBonuses(player);
        player.PushBuilding(centre);
        player.PushCity();
    }

    /// <summary>
    /// Open once each building that it names is high enough and the tech is a root or any tech that leads to it is researched.
    /// A building that the city has not built stands in no way, as the research tree lets it pass.
    /// </summary>
    private static bool IsOpen(Player player, TechRow tech) =>
        Goods.Parse(tech.Limitation).All(need => player.FindBuilding(need.Id) is not { } building || building.Level >= need.Amount)
        && (tech.IsRoot || tech.PrecedingTechList.Any(before => player.ResearchLevel(before) > 0));

    private static TechupgradeRow NextLevel(Player player, TechRow tech) =>
        player.Realm.Tables.Get<TechupgradeRow>()[$"{tech.Id}_{player.ResearchLevel(tech.Id) + 1}"];

    internal static long Seconds(Player player, CityBuilding centre, TechupgradeRow level) =>
        (long)(level.ResearchTime / (1 + player.Bonus(SpeedBonus) + player.LevelRow(centre).ParamList.FirstOrDefault()));

    /// <summary>Each researched level replaces the one below it; its might counts too.</summary>
    private static void ApplyBonuses(Player player)
    {
        var upgrades = player.Realm.Tables.Get<TechupgradeRow>();
        var reached = player.State<ResearchState>().Levels.Where(tech => tech.Value > 0)
            .Select(tech => upgrades[$"{tech.Key}_{tech.Value}"]).ToList();
        var bonuses = reached.Where(level => level.BuffList.Length >= 2)
            .GroupBy(level => level.BuffList[0], level => double.Parse(level.BuffList[1], System.Globalization.CultureInfo.InvariantCulture))
            .ToDictionary(group => group.Key, group => group.Sum());
        bonuses[BonusId.Might] = bonuses.GetValueOrDefault(BonusId.Might) + reached.Sum(level => level.AttackForce);
        player.SetBonuses(BonusSource.Research, bonuses);
    }
}
