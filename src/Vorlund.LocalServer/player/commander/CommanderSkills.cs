namespace Vorlund.LocalServer;

public sealed partial record TechRow
{
    /// <summary>0 for an active skill, which is launched; 5 and 6 for the passive ones of the two trees.</summary>
    public const int Active = 0, Fighting = 5, Developing = 6;

    /// <summary>The free power that launching an active skill needs.</summary>
    public int Power { get; init; }

    /// <summary>The seconds that an active skill acts, and then cools down.</summary>
    public int LastTime { get; init; }

    public int CdTime { get; init; }

    public bool IsSkill => SkillType is Active or Fighting or Developing;
}

/// <summary>The commander's learned skills, and the points spent in each tree.</summary>
public sealed class SkillState
{
    public Dictionary<string, int> Levels { get; set; } = [];

    public Dictionary<int, int> Spent { get; set; } = [];
}

/// <summary>The commander's skills: learning them with points, taking the points back, and launching the active ones.</summary>
public static class CommanderSkills
{
    private const int Reset = 47;
    private const int Learn = 48;
    private const int Launch = 49;
    private const int SkillModule = 10016;
    private const int LearnOne = 0, LearnAll = 1;
    private const int ForGold = 0, ByItem = 1;
    private const string ResetItem = "userSkill_resetting";
    private const string Acting = "skill:acting", Cooling = "skill:cooling";
    private const int Idle = 0, CoolingDown = 1, Effecting = 2;

    [LoginPush(LoginOrder.Summary)]
    private static void PushSkills(Player player)
    {
        var state = player.State<SkillState>();
        var skills = player.Realm.Tables.Get<TechRow>();
        player.Push(SkillModule)
            .List(state.Levels, (writer, skill) => WriteSkill(writer, player, skills[skill.Key], skill.Value))
            .List(new[] { TechRow.Fighting, TechRow.Developing },
                (writer, tree) => writer.Byte(tree).Int32(state.Spent.GetValueOrDefault(tree)));
    }

    [Instruction(Learn)]
    private static void OnLearn(Request request)
    {
        var player = request.Player;
        var skill = request.Realm.Tables.Get<TechRow>()[request.String16()];
        var type = request.Int32();
        Refusal.Unless(skill.IsSkill && type is LearnOne or LearnAll);
        var state = player.State<SkillState>();
        var profile = player.Profile();
        var level = state.Levels.GetValueOrDefault(skill.Id);
        Refusal.If(level >= skill.MaxPoints, "msg_skill_max");
        Refusal.If(profile.SkillPoints < 1, "msg_skill_noPoints");
        Refusal.Unless(IsOpen(player, skill), "msg_skill_locked");

        var points = type == LearnAll ? Math.Min(profile.SkillPoints, skill.MaxPoints - level) : 1;
        profile.SkillPoints -= points;
        state.Levels[skill.Id] = level + points;
        var tree = TreeOf(skill);
        state.Spent[tree] = state.Spent.GetValueOrDefault(tree) + points;
        Changed(player);
    }

    [Instruction(Reset)]
    private static void OnReset(Request request)
    {
        var (player, type) = (request.Player, request.Int32());
        Refusal.Unless(type is ForGold or ByItem);
        var state = player.State<SkillState>();
        Refusal.If(state.Levels.Count == 0, "msg_skill_nothingToReset");
        if (type == ByItem)
            player.Pay(ResetItem, 1);
        else
        {
            var tables = player.Realm.Tables;
            var price = tables.Get<ShopRow>().Find(tables.Get<ItemRow>()[ResetItem].GoldPrice)?.NormalPrice;
            Refusal.Unless(price is > 0);
            player.Pay(Goods.Gold, price.Value);
        }

        player.Profile().SkillPoints += state.Spent.Values.Sum();
        state.Levels.Clear();
        state.Spent.Clear();
        Changed(player);
    }

    [Instruction(Launch)]
    private static void OnLaunch(Request request)
    {
        var player = request.Player;
        var skill = request.Realm.Tables.Get<TechRow>()[request.String16()];
        Refusal.Unless(skill.SkillType == TechRow.Active && player.State<SkillState>().Levels.GetValueOrDefault(skill.Id) > 0);
        Refusal.If(StateOf(player, skill) != Idle, "msg_skill_cooling");
        Refusal.If(player.PowerSupply() - player.PowerDemand() < skill.Power, "msg_power_short");
        player.Timers.Start(Acting, KeyOf(skill), skill.LastTime);
        ApplyBonuses(player);
        PushSkills(player);
        player.PushCity();
    }

    [TimerEnd(Acting)]
    private static void EndEffect(Player player, RealmTimer timer)
    {
        if (SkillOf(player, timer) is { } skill)
            player.Timers.Start(Cooling, timer.Key, skill.CdTime);
        ApplyBonuses(player);
        PushSkills(player);
        player.PushCity();
    }

    /// <summary>The city's power that the active skills draw while they act, as their launch costs.</summary>
    public static int SkillsPower(this Player player)
    {
        var skills = player.Realm.Tables.Get<TechRow>();
        return player.State<SkillState>().Levels.Keys.Select(id => skills[id])
            .Where(skill => skill.SkillType == TechRow.Active && StateOf(player, skill) == Effecting)
            .Sum(skill => skill.Power);
    }

    [TimerEnd(Cooling)]
    private static void EndCooldown(Player player, RealmTimer timer) => PushSkills(player);

    private static TechRow? SkillOf(Player player, RealmTimer timer) =>
        player.Realm.Tables.Get<TechRow>().FirstOrDefault(row => row.SkillType == TechRow.Active && KeyOf(row) == timer.Key);

    /// <summary>
    /// The key of a skill's timers, the same in every run: the skill rows have no number of their own, so each active skill
    /// keyed by one would share the timers of all the others, and launching one would set them all acting.
    /// </summary>
    private static long KeyOf(TechRow skill)
    {
        const ulong offset = 14_695_981_039_346_656_037, prime = 1_099_511_628_211;
        var hash = offset;
        foreach (var letter in skill.Id)
            hash = unchecked((hash ^ letter) * prime);
        return (long)(hash >> 1);
    }

    private static int TreeOf(TechRow skill) => skill.SkillType == TechRow.Active ? TechRow.Developing : skill.SkillType;

    /// <summary>A root, or a skill after one that is learned to the top.</summary>
    private static bool IsOpen(Player player, TechRow skill)
    {
        var state = player.State<SkillState>();
        var skills = player.Realm.Tables.Get<TechRow>();
        return skill.IsRoot || skill.PrecedingTechList.Any(before =>
            skills.Find(before) is { } row && state.Levels.GetValueOrDefault(before) >= row.MaxPoints);
    }

    /// <summary>
    /// The learned active skills that act or cool down, each with its state as the skills' list sends it and the second at which
    /// that state ends.
    /// </summary>
    public static IEnumerable<(string Skill, int State, long EndsAt)> Busy(Player player)
    {
        var skills = player.Realm.Tables.Get<TechRow>();
        return player.State<SkillState>().Levels.Where(learned => learned.Value > 0)
            .Select(learned => (learned.Key, Timer: TimerOf(player, skills[learned.Key])))
            .Where(skill => skill.Timer is not null)
            .Select(skill => (skill.Key, StateOf(player, skills[skill.Key]), skill.Timer!.EndsAt));
    }

    private static RealmTimer? TimerOf(Player player, TechRow skill) =>
        player.Timers.Find(Acting, KeyOf(skill)) ?? player.Timers.Find(Cooling, KeyOf(skill));

    private static int StateOf(Player player, TechRow skill) =>
        player.Timers.Find(Acting, KeyOf(skill)) is not null ? Effecting
        : player.Timers.Find(Cooling, KeyOf(skill)) is not null ? CoolingDown
        : Idle;

    private static WireWriter WriteSkill(WireWriter writer, Player player, TechRow skill, int level)
    {
        var state = StateOf(player, skill);
        writer.String16(skill.Id).Int32(level).Byte(skill.SkillType).Byte(state);
        return state switch
        {
            Effecting => writer.Countdown(skill.Id, player.Timers.Find(Acting, KeyOf(skill)), player.Realm),
            CoolingDown => writer.Countdown(skill.Id, player.Timers.Find(Cooling, KeyOf(skill)), player.Realm),
            _ => writer,
        };
    }

    private static void Changed(Player player)
    {
        PushSkills(player);
        player.PushProfile();
        ApplyBonuses(player);
    }

    /// <summary>The passive skills at their levels, and the active ones while they act.</summary>
    private static void ApplyBonuses(Player player)
    {
        var upgrades = player.Realm.Tables.Get<TechupgradeRow>();
        var skills = player.Realm.Tables.Get<TechRow>();
        var acting = player.State<SkillState>().Levels.Where(learned =>
            skills[learned.Key].SkillType != TechRow.Active || StateOf(player, skills[learned.Key]) == Effecting);
        var bonuses = acting.Select(learned => upgrades.Find($"{learned.Key}_{learned.Value}"))
            .Where(level => level is { BuffList.Length: >= 2 })
            .GroupBy(level => level!.BuffList[0],
                level => double.Parse(level!.BuffList[1], System.Globalization.CultureInfo.InvariantCulture))
            .ToDictionary(group => group.Key, group => group.Sum());
        player.SetBonuses(BonusSource.Skill, bonuses);
    }
}
