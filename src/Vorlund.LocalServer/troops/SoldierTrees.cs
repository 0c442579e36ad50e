/*
 * Keeps which units a player may train or promote to, as one tree for each of four troop
 * buildings. Only the ids of bought units are stored; roots count as unlocked without being
 * stored, and the points left are worked out anew from the building's level and the units
 * unlocked. OnUnlock adds an id and OnReset removes a tree's ids, and both then push the tree
 * again. Training and promotion ask HasUnlocked.
 */
namespace Vorlund.LocalServer;

/// <summary>A unit's place in the tree of its building. A root belongs to no branch.</summary>
public sealed record SoldiersttRow(int TechTreeID, int BranchID, string PrecedingTech, string[] Limitation) : Row
{
    public bool IsRoot => BranchID == 0;
}

/// <summary>The units on which a player has spent a point.</summary>
public sealed class UnlockedUnits
{
    /// <summary>
    /// Holds no roots: the seeding skips them, and OnUnlock refuses them as already unlocked.
    /// </summary>
    public HashSet<string> Ids { get; } = [];
}

/// <summary>The trees of the four troop buildings. A root is always unlocked, and every fourth building level gives a point.</summary>
public static class SoldierTrees
{
    private const int Unlock = 84;
    private const int Reset = 85;
    private const int TreeModule = 10045;

    private const int Branches = 3;
    /// <summary>
    /// Whole division: level 11 gives 2 points and level 12 gives 3.
    /// </summary>
    private const int LevelsPerPoint = 4;
    private const int ResetWithGold = 1;
    private const string ResetItem = "userArmy_resetting";

    /// <summary>In the order of the tree ids, from 1.</summary>
    private static readonly string[] Buildings = ["SoldiersCamp", "WarFact", "TankFact", "AirCom"];

    /// <summary>
    /// An id without a row in the tree table counts as locked.
    /// </summary>
    public static bool HasUnlocked(this Player player, string armyId) =>
        Rows(player).Find(armyId) is { } row && (row.IsRoot || player.State<UnlockedUnits>().Ids.Contains(armyId));

    /// <param name="levels">Such as "SoldiersCamp:4".</param>
    public static bool HasBuildings(this Player player, string[] levels) =>
        Goods.Parse(levels).All(need => player.LevelOf(need.Id) >= need.Amount);

    /// <summary>
    /// Looks at building levels alone, not at the preceding unit or the points.
    /// </summary>
    [Seed(LoginOrder.Summary)]
    private static void UnlockWhatIsInReach(Player player) => player.State<UnlockedUnits>().Ids
        .UnionWith(Rows(player).Where(row => !row.IsRoot && player.HasBuildings(row.Limitation)).Select(row => row.Id));

    [LoginPush(LoginOrder.Belongings)]
    private static void PushTrees(Player player) => Array.ForEach(Buildings, kind => Push(player, TreeOf(kind)));

    [On]
    private static void PushNewPoints(Player player, BuildingFinished news)
    {
        if (Buildings.Contains(news.Building.Kind))
            Push(player, TreeOf(news.Building.Kind));
    }

    [Instruction(Unlock)]
    private static void OnUnlock(Request request)
    {
        var (player, tree) = (request.Player, TreeOf(request.ReadBuilding().Kind));
        var row = Rows(player)[request.String16()];
        Refusal.Unless(row.TechTreeID == tree && !player.HasUnlocked(row.Id));
        Refusal.Unless(player.HasUnlocked(row.PrecedingTech) && player.HasBuildings(row.Limitation), "msg_train_locked");
        // Tested as below 1 because seeded units count as spent points and can bring the balance
        // under zero.
        Refusal.If(PointsLeft(player, tree) < 1, "msg_tree_no_points");
        player.State<UnlockedUnits>().Ids.Add(row.Id);
        Push(player, tree);
    }

    [Instruction(Reset)]
    private static void OnReset(Request request)
    {
        var (player, tree, payment) = (request.Player, TreeOf(request.ReadBuilding().Kind), request.Int32());
        // Copied to a list before the ids are removed, and checked before payment, so a tree with
        // only roots costs nothing to reset.
        var bought = Unlocked(player, tree).FindAll(row => !row.IsRoot);
        Refusal.If(bought.Count == 0, "msg_tree_nothing_to_reset");
        player.Pay(player.Price([new(ResetItem, 1)], payment == ResetWithGold ? PayMode.BuyMissing : PayMode.Normal));
        // Removing the ids is what gives the points back, as no balance is stored.
        player.State<UnlockedUnits>().Ids.ExceptWith(bought.Select(row => row.Id));
        Push(player, tree);
    }

    private static Table<SoldiersttRow> Rows(Player player) => player.Realm.Tables.Get<SoldiersttRow>();

    /// <summary>
    /// "TankFact" is at index 2, so its tree is 3. A kind outside the list gives 0, which
    /// PointsLeft cannot take: it would index at -1.
    /// </summary>
    private static int TreeOf(string kind) => Array.IndexOf(Buildings, kind) + 1;

    /// <summary>The trees, numbered from 1, with the units unlocked in each, roots included, and the points left to spend.</summary>
    public static IEnumerable<(int Tree, IEnumerable<string> Units, int PointsLeft)> Trees(this Player player) =>
        Enumerable.Range(1, Buildings.Length)
            .Select(tree => (tree, Unlocked(player, tree).Select(row => row.Id), PointsLeft(player, tree)));

    private static List<SoldiersttRow> Unlocked(Player player, int tree) =>
        [.. Rows(player).Where(row => row.TechTreeID == tree && player.HasUnlocked(row.Id))];

    /// <summary>
    /// At level 13 with two bought units, 13 / 4 - 2 leaves 1 point.
    /// </summary>
    private static int PointsLeft(Player player, int tree) =>
        player.LevelOf(Buildings[tree - 1]) / LevelsPerPoint - Unlocked(player, tree).Count(row => !row.IsRoot);

    private static void Push(Player player, int tree)
    {
        const int unitLevel = 1;
        var unlocked = Unlocked(player, tree);
        // Roots appear in the list of units but in no branch count, as their branch is 0 and the
        // counts run from 1 to 3.
        player.Push(TreeModule).Int32(tree).Int32(PointsLeft(player, tree))
            .List(Enumerable.Range(1, Branches),
                (writer, branch) => writer.Int32(branch).Int32(unlocked.Count(row => row.BranchID == branch)))
            .List(unlocked, (writer, row) => writer.String16(row.Id).Int32(unitLevel));
    }
}
