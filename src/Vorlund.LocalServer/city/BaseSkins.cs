/*
 * Keeps each player's skins in SkinState and handles the requests that make, level, wear and wash
 * them. Each request checks first, then pays, then alters the OwnedSkin, and ends by pushing the
 * whole skin record. Changed is the way out when properties, level or the skin in use may differ,
 * since it also works out the bonuses afresh; Push alone serves where only the pending wash moved.
 * Skins with a time limit get their timer through LastUntil, and RunOut takes an expired one out
 * of use.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>The skins of a player's Command Centre.</summary>
public sealed class SkinState
{
    /// <summary>Empty for the default skin.</summary>
    public string InUse { get; set; } = "";
    /// <summary>
    /// The position in this list is the key of a skin's timer, which RunOut uses to find the skin
    /// again. Append only: removing or reordering entries would make a running timer end another
    /// skin.
    /// </summary>
    public List<OwnedSkin> Owned { get; } = [];
}

public sealed class OwnedSkin
{
    public required string Id { get; init; }
    public int Level { get; set; } = 1;

    /// <summary>When the skin's time runs out, in seconds since 1970; -1 for a skin kept for good.</summary>
    public long EndTime { get; set; } = -1;
    /// <summary>
    /// The index is the slot number that washing refers to.
    /// </summary>
    public List<SkinProperty> Properties { get; } = [];

    /// <summary>The result of a wash, until it is applied to <see cref="WashedSlot"/>.</summary>
    public SkinProperty? Washed { get; set; }
    public int WashedSlot { get; set; }
}

/// <summary>
/// Attribute is the id of a SkinAttributeDataRow and Grade a zero-based index into its Value. Being
/// immutable, one instance can fill many lots in Roll.
/// </summary>
public sealed record SkinProperty(string Attribute, int Grade);

/// <param name="InitSeconds">How long a skin lasts once made; -1 for good.</param>
/// <param name="Icon2">The skin's picture as a building, which also pictures the goods of its time.</param>
public sealed partial record SkinDataRow(
    string FragmentId, int ComposeCostNum, string WashFragmentId, int WashCostNum, long InitSeconds, string Icon2) : Row;

public sealed partial record SkinLevelDataRow(int AttrNum, string FragmentId, int UpgradeCostNum) : Row;

/// <param name="Value">For each grade, "value:weight".</param>
public sealed partial record SkinAttributeDataRow(string Buffid, string[] Value, string SkinId) : Row;

/// <summary>
/// Skins are made from fragments, kept for good or for a time, levelled up and washed. The one in use gives its properties.
/// </summary>
internal static partial class BaseSkins
{
    private const int Compose = 527;
    private const int Upgrade = 528;
    private const int Use = 529;
    private const int SelectWashSlot = 530;
    private const int Wash = 531;
    private const int ApplyWash = 532;
    private const int SkinModule = 10133;

    private const int AllSkins = 0;
    private const string BuffPrefix = "skin_";

    [LoginPush]
    private static void Push(Player player)
    {
        var state = player.State<SkinState>();
        player.Push(SkinModule).Byte(AllSkins)
            .List(player.Realm.Tables.Get<SkinDataRow>(), (writer, row) => writer.String16(row.Id))
            .List(state.Owned, WriteSkin)
            .String16(state.InUse);
    }

    [Instruction(Compose)]
    private static void OnCompose(Request request)
    {
        var (player, row) = (request.Player, request.Realm.Tables.Get<SkinDataRow>()[request.String16()]);
        // A skin that has run out still counts as owned, so it is refused here; goods prolong it
        // instead.
        Refusal.If(Find(player, row.Id) is not null);
        player.Pay(row.FragmentId, row.ComposeCostNum);
        var skin = new OwnedSkin { Id = row.Id };
        // Must come before LastUntil, which takes the timer key from the skin's place in the list.
        player.State<SkinState>().Owned.Add(skin);
        if (row.InitSeconds >= 0)
            LastUntil(player, skin, request.Realm.Now + row.InitSeconds);
        FillSlots(player, skin);
    }

    [Instruction(Upgrade)]
    private static void OnUpgrade(Request request)
    {
        var (player, skin) = (request.Player, ReadSkin(request));
        // The next level needs a row of its own, but the price stands in the current one: going
        // from 1 to 2 requires row "id_2" and pays what "id_1" asks.
        Refusal.If(LevelRow(player, skin.Id, skin.Level + 1) is null);
        var level = LevelRow(player, skin.Id, skin.Level)!;
        player.Pay(level.FragmentId, level.UpgradeCostNum);
        skin.Level++;
        FillSlots(player, skin);
    }

    [Instruction(Use)]
    private static void OnUse(Request request)
    {
        var id = request.String16();
        Refusal.Unless(id == "" || Find(request.Player, id) is not null, "msg_skin_not_owned");
        // Relies on the check above for Find to succeed. Without it, an expired skin could be worn
        // again, as its timer has already fired.
        Refusal.Unless(id == "" || !HasRunOut(request.Realm, Find(request.Player, id)!), "msg_skin_run_out");
        request.Player.State<SkinState>().InUse = id;
        request.Realm.World().Changed(MapCity.Of(request.Player));
        Changed(request.Player);
    }

    [Instruction(SelectWashSlot)]
    private static void OnSelectWashSlot(Request request)
    {
        var skin = ReadSkin(request);
        skin.WashedSlot = ReadSlot(request, skin);
        // Drops a pending result, so that it can't be applied to a slot it wasn't rolled for.
        skin.Washed = null;
        Push(request.Player);
    }

    [Instruction(Wash)]
    private static void OnWash(Request request)
    {
        var (player, skin) = (request.Player, ReadSkin(request));
        // Read before paying, so a bad slot costs nothing.
        var slot = ReadSlot(request, skin);
        var row = request.Realm.Tables.Get<SkinDataRow>()[skin.Id];
        player.Pay(row.WashFragmentId, row.WashCostNum);
        (skin.Washed, skin.WashedSlot) = (Roll(request.Realm, skin), slot);
        Push(player);
    }

    [Instruction(ApplyWash)]
    private static void OnApplyWash(Request request)
    {
        var skin = ReadSkin(request);
        // WashedSlot needs no check here: ReadSlot vetted it when the wash was made, and
        // Properties only grows. Without a pending result the throw leaves the slot as it was.
        skin.Properties[skin.WashedSlot] = skin.Washed ?? throw new Refusal(Refusal.Invalid);
        skin.Washed = null;
        Changed(request.Player);
    }

    private static OwnedSkin? Find(Player player, string id) => player.State<SkinState>().Owned.Find(skin => skin.Id == id);

    private static OwnedSkin ReadSkin(Request request) =>
        Find(request.Player, request.String16()) ?? throw new Refusal("msg_skin_not_owned");

    private static int ReadSlot(Request request, OwnedSkin skin) =>
        request.Int32() is >= 0 and var slot && slot < skin.Properties.Count ? slot : throw new Refusal(Refusal.Invalid);

    private static SkinLevelDataRow? LevelRow(Player player, string id, int level) =>
        player.Realm.Tables.Get<SkinLevelDataRow>().Find($"{id}_{level}");

    private static void FillSlots(Player player, OwnedSkin skin)
    {
        // Tops up only what is missing, so earlier properties survive an upgrade: with two filled
        // and AttrNum 3, one is rolled.
        while (skin.Properties.Count < LevelRow(player, skin.Id, skin.Level)!.AttrNum)
            skin.Properties.Add(Roll(player.Realm, skin));
        // Runs even if no slot was added, because callers rely on it to push the new skin or
        // level.
        Changed(player);
    }

    /// <summary>
    /// Draws by weight, putting each grade in as many times as its weight: "5:3" and "8:1" make
    /// four lots, so the first comes up three times in four. A weight below 1 is cut to 0 and never
    /// drawn. Attributes the skin already has stay in the draw.
    /// </summary>
    private static SkinProperty Roll(Realm realm, OwnedSkin skin)
    {
        SkinProperty[] lots =
        [
            .. from row in realm.Tables.Get<SkinAttributeDataRow>()
               where row.SkinId == skin.Id
               from grade in Enumerable.Range(0, row.Value.Length)
               from lot in Enumerable.Repeat(new SkinProperty(row.Id, grade), (int)Figure(row, grade, part: 1))
               select lot,
        ];
        return lots[realm.Random.Next(lots.Length)];
    }

    private static double Figure(SkinAttributeDataRow row, int grade, int part) =>
        double.Parse(row.Value[grade].Split(':')[part], CultureInfo.InvariantCulture);

    private static void Changed(Player player)
    {
        // Properties with the same Buffid add up, so 5 and 8 give 13. With no owned skin in use
        // the result is an empty set.
        var bonuses =
            from property in Find(player, player.State<SkinState>().InUse)?.Properties ?? []
            let row = player.Realm.Tables.Get<SkinAttributeDataRow>()[property.Attribute]
            group Figure(row, property.Grade, part: 0) by row.Buffid[BuffPrefix.Length..];
        player.SetBonuses(BonusSource.Skin, bonuses.ToDictionary(bonus => bonus.Key, bonus => bonus.Sum()));
        Push(player);
    }

    private static void WriteSkin(WireWriter writer, OwnedSkin skin)
    {
        // The flag tells the reader whether a washed property follows; the slot is written either
        // way.
        writer.String16(skin.Id).Int32(skin.Level).Int64(skin.EndTime).List(skin.Properties, WriteProperty).Bool(skin.Washed is not null);
        if (skin.Washed is not null)
            WriteProperty(writer, skin.Washed);
        writer.Int32(skin.WashedSlot);
    }

    private static void WriteProperty(WireWriter writer, SkinProperty property) =>
        writer.String16(property.Attribute).Int32(property.Grade);
}
