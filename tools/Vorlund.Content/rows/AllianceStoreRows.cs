/*
 * Turns two tables into the alliance store's rows and the rows and texts of the offices. Generate
 * walks Goods first and Offices second, and an entry's position supplies its sort number or its
 * office level. Goods refers to offices by that level, so the two tables have to be changed
 * together.
 */
namespace Vorlund.Content;

/// <summary>
/// What the alliance's store sells: officers stock it from the alliance's points, and members buy from the stock with their
/// contribution. Some goods ask for a higher alliance level or office. Also the offices themselves, by level.
/// </summary>
public sealed class AllianceStoreRows : IGenerator
{
    /// <summary>
    /// Each alliance price is twice the personal one. The last figure is a one-based position in
    /// Offices: 3 is Lieutenant, 4 is Captain, and 0 lies below even Recruit at 1.
    /// </summary>
    private static readonly (string Item, int Personal, int Alliance, int AllianceLevel, int OfficeLevel)[] Goods =
    [
        ("add_food_10K", 60, 120, 1, 0),
        ("add_metal_10K", 60, 120, 1, 0),
        ("add_oil_2500", 80, 160, 1, 0),
        ("general_acc_1H", 150, 300, 1, 0),
        ("build_acc_1H", 150, 300, 2, 0),
        ("research_acc_1H", 150, 300, 2, 0),
        ("march_acc_25", 200, 400, 3, 0),
        ("shield_8H", 400, 800, 4, 0),
        ("attack_12H", 500, 1000, 6, 0),
        ("defence_12H", 500, 1000, 6, 0),
        ("Alliance_Chronosphere", 1500, 3000, 5, 3),
        ("shield_1D", 1200, 2400, 8, 4),
    ];

    /// <summary>
    /// An office inserted in the middle shifts the level, row id and tip id of those after it, and
    /// changes which office a level in Goods means.
    /// </summary>
    private static readonly (string Name, string English, int Experience, double CityIncome, int GiftClaims)[] Offices =
    [
        ("office_recruit", "Recruit", 0, 0, 0),
        ("office_sergeant", "Sergeant", 200, 0.02, 0),
        ("office_lieutenant", "Lieutenant", 600, 0.04, 1),
        ("office_captain", "Captain", 1500, 0.06, 2),
        ("office_major", "Major", 3500, 0.08, 3),
        ("office_colonel", "Colonel", 8000, 0.1, 5),
    ];

    public void Generate(ContentWriter content)
    {
        content.Text("office_lv_tips", "+{0}%");
        foreach (var (index, (item, personal, alliance, allianceLevel, officeLevel)) in Goods.Index())
        {
            // The item's name is only referred to by its text id here, so that text has to be
            // written elsewhere under the same pattern.
            content.Row("Allianceshop", new
            {
                id = item,
                itemName = $"item_{item}_name",
                persContr = personal,
                allianceContr = alliance,
                num = 99,
                allianceLv = allianceLevel,
                militaryLv = officeLevel,
                sort = index + 1,
            });
        }
        foreach (var (index, (name, english, experience, cityIncome, giftClaims)) in Offices.Index())
        {
            var level = index + 1;
            // Doubled braces come out of the interpolation as a placeholder, so level 3 gets
            // "Lieutenant: +{0}%".
            content.Text($"office_lv_tips{level}", $"{english}: +{{0}}%");
            // Rewards grow with the level: Captain, at 4, earns 4 of add_gold_10 and 8 of
            // general_acc_1H.
            content.Row("AllianceMilitary", new
            {
                id = $"{level}",
                name = content.Text(name, english),
                level,
                experience = $"{experience}",
                effects = new[] { $"mapcity_resource_add:{Figures.Text(cityIncome)}", $"union_gift_times_add:{giftClaims}" },
                reward = new[] { $"item:add_gold_10:{level}", $"item:general_acc_1H:{level * 2}" },
                icon = "lianmengjifen_r10",
                Isunlock = "",
            });
        }
    }
}
