namespace Vorlund.Content;

/// <summary>The ruins' difficulties, each of ten levels whose guards grow from the first level to the last.</summary>
public sealed class RuinsRows : IGenerator
{
    public const int Levels = 10;

    /// <summary>Each difficulty's run ends in a chest that holds, besides its goods, the fragments of a mech.</summary>
    private static readonly (string Name, int Power, string[] Guards, string[] Reward)[] Difficulties =
    [
        ("Outer Halls", 5_000, ["rifleman", "scoutCar"],
            ["item:general_acc_1H:2", "item:add_exp_500:2", "item:add_food_10K:3", "item:mech_fragment_lancer:3"]),
        ("Sunken Vaults", 20_000, ["gunner", "armouredCar", "lightTank"],
            ["item:general_acc_3H:2", "item:add_exp_5K:1", "item:add_metal_50K:2", "item:mech_fragment_warden:3"]),
        ("Iron Crypts", 60_000, ["bazooka", "flakTruck", "battleTank"],
            ["item:general_acc_8H:2", "item:add_exp_5K:3", "item:add_gold_100:1", "item:mech_fragment_mammoth:3"]),
        ("The Deep Core", 150_000, ["sniper", "rocketTruck", "siegeTank", "gunship"],
            ["item:general_acc_8H:5", "item:add_exp_20K:2", "item:add_gold_500:1", "item:mech_fragment_mammoth:6"]),
    ];

    /// <summary>The bonuses of a level's guards, which grow with its depth.</summary>
    private static readonly string[] Bonuses = ["A_ImpHp", "A_ImpAtk", "A_ImpDef", "A_ImpMobi"];

    public void Generate(ContentWriter content)
    {
        foreach (var (index, (name, power, guards, reward)) in Difficulties.Index())
        {
            var type = index + 1;
            var levels = Enumerable.Range(1, Levels).Select(level => $"ruins{type}_{level}").ToList();
            content.Row("Ruins", new
            {
                id = $"ruins_{type}",
                RuinsName = content.Text($"ruins_name_{type}", name),
                Type = type,
                Checkpoin = levels,
                numberweight = Array.Empty<string>(),
                Reward = reward,
                Prefab = "ruinsMap",
                modulelist = Array.Empty<string>(),
                ServerName = "",
                maxPoint = Levels,
                power,
            });
            foreach (var (depth, id) in levels.Index())
                content.Row("Ruinscheckpoin", new { id, monster = Guards(guards, type, depth + 1), DieProbability = "0", bufflist = Buffs(type, depth + 1) });
        }
    }

    private static IEnumerable<string> Guards(string[] kinds, int type, int depth) =>
        kinds.Select((kind, index) => $"{kind}:{(index == 0 ? 120 : 60) * type * (depth + 1)}");

    /// <summary>Deeper levels strengthen more of the guards' figures, by half a percent a level and a kind.</summary>
    private static IEnumerable<string> Buffs(int type, int depth) => Bonuses.Take(1 + depth / 3)
        .Select((bonus, index) => FormattableString.Invariant($"{bonus}:0:{0.005 * depth * type / (index + 1):0.###}"));
}
