namespace Vorlund.LocalServer;

/// <summary>The activities of the realm. A new panel's activity is a line here with a kind of its own.</summary>
public static class ActivityCatalogue
{
    private const long Hour = 3600, Day = 24 * Hour;

    public static IReadOnlyList<ActivityPlan> Plans { get; } =
    [
        new(101, CrystalWar.Type, CrystalWar.Template, "activity_crystalWar", "acicon_crystal", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 5 * Day, Every: 7 * Day, CrystalWar.Standard),
        new(102, CrystalWar.Type, CrystalWar.Template, "activity_crystalSprint", "acicon_crystalSprint", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 2 * Hour, Every: Day, CrystalWar.Sprint) { Color = "gold" },
        new(103, CrystalWar.Type, CrystalWar.Template, "activity_crystalRally", "acicon_crystalRally", ActivityPlan.MainEntry,
            StartsAfter: Hour / 2, Lasts: 3 * Day, Every: 7 * Day, CrystalWar.Standard) { Color = "red" },
        new(104, CrystalWar.Type, CrystalWar.Template, "activity_newcomerCrystal", "acicon_newcomer", ActivityPlan.NewcomerEntry,
            StartsAfter: -Hour, Lasts: 7 * Day, Every: 7 * Day, CrystalWar.Newcomer) { NewcomersFor = 7 * Day },
        new(105, GroupBuy.Type, GroupBuy.Template, "activity_groupBuy", "hud_shop", ActivityPlan.MainEntry,
            StartsAfter: -Hour, Lasts: 3 * Day, Every: 7 * Day, GroupBuy.Standard) { Banner = "hud_shop" },
    ];

    /// <summary>The runs that a player sees now, in the catalogue's order.</summary>
    public static List<ActivityWindow> Listed(Player player) =>
        [.. Plans.Select(plan => plan.WindowAt(player)).OfType<ActivityWindow>()];

    public static ActivityWindow? Find(Player player, int id) => Plans.FirstOrDefault(plan => plan.Id == id)?.WindowAt(player);
}
