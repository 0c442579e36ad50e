/*
 * Checks how a reported tower-defence game is judged and rewarded, against two small tables
 * written to a folder of its own for each test case. One theory passes shots, kills and combo to
 * Judge, which also draws down the ammunition it is handed. The other passes kills already judged
 * to Found, which limits the reported drops. Both write their maps as short strings that Map
 * parses.
 */
using System.Globalization;

namespace Vorlund.LocalServer.Tests;

/// <summary>What the server makes of a tower-defence game that the client reports.</summary>
public sealed class TowerDefenceTests : IDisposable
{
    private readonly TableFolder folder = new();
    private readonly Tables tables;

    public TowerDefenceTests()
    {
        folder.Write("Beachlandmonster", """
            [{"id": "man", "score": 10, "droplist": ["item:add_food_1K:1:0", "item:add_food_1K:3:2", "item:add_metal_1K:1:1"]},
             {"id": "tank", "score": 50, "droplist": []}]
            """);
        folder.Write("BeachlandmonsterRefresh", """
            [{"id": "west", "monsterlist": ["man:1", "man:2", "tank:3"]}, {"id": "east", "monsterlist": ["man:1"]}]
            """);
        tables = new Tables([folder.Root]);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A monster's kills stop at its number of entries across both camps, whatever follows the
    /// colon: man has three, tank one. Total kills stop at the shots that the ammunition covers,
    /// and the combo at one less than the kills. The second row scores 3×10 + 50 + 2×3 = 86.
    /// </summary>
    public static TheoryData<string, string, int, string, int, long, string> Games => new()
    {
        // Shots, kills and combo as reported; the kills and combo judged, the score, and the ammunition left of 10 and 5.
        { "Gun=6", "man=2", 1, "man=2", 1, 22, "Gun=4 Mortar=5" },
        { "Gun=40", "man=9,tank=4", 9, "man=3,tank=1", 3, 86, "Gun=0 Mortar=5" },
        { "Gun=2", "man=3,tank=1", 3, "man=2", 1, 22, "Gun=8 Mortar=5" },
        { "Laser=50", "man=1", 0, "", 0, 0, "Gun=10 Mortar=5" },
        { "Gun=5,Mortar=1", "ghost=3,man=-4,tank=1", -2, "tank=1", 0, 50, "Gun=5 Mortar=4" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void KillsAreBoundByTheCampsAndTheShotsSpentAndTheServerScoresThem(string shots, string kills, int combo,
        string judgedKills, int judgedCombo, long score, string left)
    {
        var bullets = new Dictionary<string, int> { ["Gun"] = 10, ["Mortar"] = 5 };

        var judged = TowerDefence.Judge(tables, bullets, Map(shots), Map(kills), combo);

        Assert.Equal(Map(judgedKills), judged.Kills);
        Assert.Equal((judgedCombo, score), (judged.Combo, judged.Score));
        // Judge changes this dictionary in place, and a gun that is used up must stay in it as
        // zero.
        Assert.Equal(left, string.Join(' ', bullets.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    /// <summary>
    /// The entry's count is its last number, so one man yields at most 2 food, and taking them
    /// leaves no kill for the metal.
    /// </summary>
    public static TheoryData<string, string, string> Drops => new()
    {
        // Kills judged, drops reported, drops granted: one entry of its monster's list a kill, of at most the entry's count.
        { "man=3", "add_food_1K=4", "add_food_1K=4" },
        { "man=1", "add_food_1K=5", "add_food_1K=2" },
        { "man=1", "add_food_1K=2,add_metal_1K=1", "add_food_1K=2" },
        { "man=2", "add_gold_10=3,add_metal_1K=1", "add_metal_1K=1" },
        { "tank=2", "add_food_1K=1", "" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void TheDropsFoundAreGrantedAsFarAsTheKillsCouldGiveThem(string kills, string drops, string granted)
    {
        var spoils = TowerDefence.Found(tables, Map(kills), Map(drops));

        Assert.Equal(Map(granted), spoils.ToDictionary(goods => goods.Id, goods => (int)goods.Amount));
    }

    /// <summary>
    /// An empty string gives an empty map, and a repeated name throws.
    /// </summary>
    private static Dictionary<string, int> Map(string entries) => entries.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
}
