namespace Vorlund.LocalServer;

public sealed partial record ItemRow
{
    /// <summary>What an alliance chest adds to the gift level when a member opens it.</summary>
    public int Giftpoints { get; init; }
}

/// <summary>A gift level: the points that complete it, and the package that each member claims once it is complete.</summary>
public sealed record AlliancegiftlevelRow(int Level, int Giftspoints, List<string> Itemreward) : Row;

/// <summary>The chests and gift levels of every alliance, and what each member has opened today.</summary>
public sealed class AllianceGiftState
{
    public Dictionary<long, AllianceGiftChests> ByAlliance { get; set; } = [];
    public Dictionary<long, MemberGifts> Members { get; set; } = [];
}

public sealed class AllianceGiftChests
{
    public int Level { get; set; } = 1;
    public int Exp { get; set; }

    /// <summary>Who has claimed the package of the level last completed.</summary>
    public List<long> Claimed { get; set; } = [];
    public List<GiftChest> Chests { get; set; } = [];
}

public sealed record GiftChest(string Id, string ItemId, long StartedAt, long EndsAt);

public sealed class MemberGifts
{
    public long Day { get; set; }
    public int OpenedToday { get; set; }
    public List<OpenedGift> Opened { get; set; } = [];
}

/// <summary>A chest that a member has opened, with what it gave, or cleared from the list unopened.</summary>
public sealed record OpenedGift(string GiftId, bool Cleared, string[] Items);

/// <summary>
/// Chests reach the alliance now and then and stay for a day. A member opens each once, up to ten a day and ten more for each
/// VIP level; a chest gives one item and adds its points to the alliance's gift level. The chests that came before a member
/// joined are the other members' and are not his to open: his list leaves them out. A member clears opened or expired chests
/// from the list. A computer-run member opens a chest now and then, so that the gift level grows.
/// </summary>
public static class AllianceGifts
{
    private const int OpenOperation = 27, ClaimLevelOperation = 28, ClearOperation = 30;
    private const int GiftModule = 10076;
    private const byte Open = 0, Expired = 1, NotListed = 2;
    private const string GiftType = "UnionGiftTimer", NextChest = "alliance:giftChest", NewDay = "alliance:giftDay";
    private const int MemberChanged = 2;
    private const long ChestLife = 86_400, SecondsBetweenChests = 2 * 3600, ForgottenAfter = 2 * 86_400;
    private const int FreeOpens = 10, OpensPerVipLevel = 10;
    private const string OfficeOpens = "union_gift_times_add";

    private static readonly Dictionary<string, string[]> Contents = new()
    {
        ["alliance_gift_supply"] = ["add_food_10K", "add_metal_10K", "general_acc_5M"],
        ["alliance_gift_field"] = ["general_acc_1H", "build_acc_1H", "add_oil_2500"],
        ["alliance_gift_war"] = ["shield_8H", "attack_12H", "add_gold_10"],
    };

    public static AllianceGiftChests ChestsOf(this Realm realm, Alliance alliance)
    {
        var all = realm.State<AllianceGiftState>().ByAlliance;
        if (!all.TryGetValue(alliance.Id, out var chests))
        {
            all[alliance.Id] = chests = new AllianceGiftChests();
        }
        chests.Chests.RemoveAll(chest => chest.EndsAt + ForgottenAfter < realm.Now);
        return chests;
    }

    public static MemberGifts GiftsOf(this Realm realm, long playerId)
    {
        var all = realm.State<AllianceGiftState>().Members;
        if (!all.TryGetValue(playerId, out var gifts))
        {
            all[playerId] = gifts = new MemberGifts();
        }
        if (gifts.Day != realm.Today)
            (gifts.Day, gifts.OpenedToday) = (realm.Today, 0);
        return gifts;
    }

    /// <summary>The gift fields of a member's record: opened today, and each chest opened or cleared.</summary>
    public static void WriteMemberGifts(WireWriter writer, AllianceMember member, Realm realm)
    {
        var gifts = realm.GiftsOf(member.PlayerId);
        writer.Int32(gifts.OpenedToday).List(gifts.Opened, (entry, opened) =>
            entry.String16(opened.GiftId).Bool(opened.Cleared).List(opened.Items, (items, item) => items.String16(item)));
    }

    [LoginPush]
    public static void PushGifts(this Player player)
    {
        if (player.Alliance() is { } alliance)
            player.PushGifts(alliance);
        player.Timers.Start(NewDay, 0, player.Realm.SecondsToMidnight);
    }

    /// <summary>
    /// At midnight the day's opens are whole again, and every member's points and donations of the day (and, on a Monday, of
    /// the week) begin afresh: the records of the whole alliance say so at once, those of members who have given nothing since
    /// as well.
    /// </summary>
    [TimerEnd(NewDay)]
    private static void OnNewDay(Player player, RealmTimer timer)
    {
        player.Timers.Start(NewDay, 0, player.Realm.SecondsToMidnight);
        if (player.Alliance() is { } alliance && alliance.MemberOf(player) is not null)
            player.PushMembers(MemberChanged, alliance.Members);
    }

    /// <summary>
    /// The alliance's chests newest first, as the gift list shows them: the chests still to open lead, and those that expired a
    /// day ago, kept for a while after, come last. They are sorted by when they came, for a realm's first chests are made
    /// newest first and those that come in play are added after the others. Those that came before the player joined are
    /// sent as not listed.
    /// </summary>
    public static void PushGifts(this Player player, Alliance alliance)
    {
        var realm = player.Realm;
        var chests = realm.ChestsOf(alliance);
        var newestFirst = chests.Chests.OrderByDescending(chest => chest.StartedAt);
        var member = alliance.MemberOf(player);
        byte StateOf(GiftChest chest) =>
            member is null || !IsFor(member, chest) ? NotListed : chest.EndsAt > realm.Now ? Open : Expired;
        player.Push(GiftModule).Int32(chests.Level).Int32(chests.Exp).List(chests.Claimed, (writer, id) => writer.Int64(id))
            .List(newestFirst, (writer, chest) => writer.String16(chest.Id).Byte(StateOf(chest))
                .String16(GiftType).Int64(chest.StartedAt).Int64(chest.EndsAt - chest.StartedAt).Int64(realm.Present)
                .String16(chest.ItemId));
    }

    /// <summary>Whether a chest reached the alliance while the member was in it, so that it is his to open.</summary>
    private static bool IsFor(AllianceMember member, GiftChest chest) => chest.StartedAt >= member.JoinedAt;

    /// <summary>Adds a chest to the alliance, which lasts a day.</summary>
    public static GiftChest AddChest(this Realm realm, Alliance alliance, string itemId, long age = 0)
    {
        var chest = new GiftChest($"{realm.NextId()}", itemId, realm.Now - age, realm.Now - age + ChestLife);
        realm.ChestsOf(alliance).Chests.Add(chest);
        return chest;
    }

    [Seed(SampleAlliances.SeedOrder + 5)]
    private static void Seed(Realm realm)
    {
        foreach (var alliance in realm.AllAlliances())
        {
            var chests = realm.ChestsOf(alliance);
            (chests.Level, chests.Exp) = (alliance.Level >= 5 ? 3 : 1, 90);
            chests.Claimed.AddRange(alliance.Members.Skip(1).Take(2).Select(member => member.PlayerId));
            foreach (var (index, kind) in Contents.Keys.Concat(Contents.Keys.Take(2)).Index())
                realm.AddChest(alliance, kind, age: 3600 * index);
            realm.AddChest(alliance, Contents.Keys.First(), age: ChestLife + 600); // One that has just expired.
            StartChests(realm, alliance);
        }
    }

    /// <summary>Begins the chests that reach the alliance now and then, unless they come already.</summary>
    internal static void StartChests(Realm realm, Alliance alliance) =>
        realm.Timers.StartIfMissing(NextChest, alliance.Id, SecondsBetweenChests);

    [Instruction(Alliances.Instruction, ByteOperation = OpenOperation)]
    private static void OnOpen(Request request)
    {
        var ids = request.List(request.String16);
        var alliance = request.OwnAlliance();
        var member = alliance.MemberOf(request.Player) ?? throw new Refusal(Refusal.Invalid);
        var realm = request.Realm;
        var gifts = realm.GiftsOf(request.Player.Id);
        var chests = realm.ChestsOf(alliance);
        var chosen = ids.Select(id => chests.Chests.Find(chest => chest.Id == id)).ToList();
        // A chest named twice would be opened twice; one that came before he joined is not on his list.
        Refusal.If(chosen.Count == 0 || chosen.Exists(chest => chest is null || !IsFor(member, chest))
            || ids.Distinct().Count() != ids.Count);
        Refusal.If(chosen.Exists(chest => chest!.EndsAt <= realm.Now), "alliance_gift_expired");
        Refusal.If(chosen.Exists(chest => gifts.Opened.Exists(opened => opened.GiftId == chest!.Id)), "alliance_gift_opened");
        Refusal.If(gifts.OpenedToday + chosen.Count > OpensPerDay(request.Player), "alliance_gift_no_opens");
        foreach (var chest in chosen)
            OpenChest(request.Player, alliance, chest!);
        Announce(realm, alliance, member);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = ClaimLevelOperation)]
    private static void OnClaimLevel(Request request)
    {
        var alliance = request.OwnAlliance();
        var member = alliance.MemberOf(request.Player) ?? throw new Refusal(Refusal.Invalid);
        var realm = request.Realm;
        var chests = realm.ChestsOf(alliance);
        Refusal.If(chests.Level <= 1 || chests.Claimed.Contains(request.Player.Id), "alliance_gift_package_claimed");
        var package = Goods.Parse(realm.Tables.Get<AlliancegiftlevelRow>()[$"{chests.Level - 1}"].Itemreward);
        request.Player.Grant(package);
        request.Player.ShowRewards(package);
        chests.Claimed.Add(request.Player.Id);
        Announce(realm, alliance, member);
        request.OkOperation();
    }

    [Instruction(Alliances.Instruction, ByteOperation = ClearOperation)]
    private static void OnClear(Request request)
    {
        var ids = request.List(request.String16);
        var alliance = request.OwnAlliance();
        var member = alliance.MemberOf(request.Player) ?? throw new Refusal(Refusal.Invalid);
        var realm = request.Realm;
        var gifts = realm.GiftsOf(request.Player.Id);
        var chests = realm.ChestsOf(alliance).Chests;
        foreach (var id in ids.Distinct())
        {
            var opened = gifts.Opened.FindIndex(entry => entry.GiftId == id);
            var expired = chests.Find(chest => chest.Id == id) is not { } chest || chest.EndsAt <= realm.Now;
            if (opened >= 0)
                gifts.Opened[opened] = gifts.Opened[opened] with { Cleared = true };
            else if (expired)
                gifts.Opened.Add(new OpenedGift(id, Cleared: true, []));
        }
        Announce(realm, alliance, member);
        request.OkOperation();
    }

    /// <summary>Ten a day, the extra opens that the member's office gives, and ten for each VIP level.</summary>
    private static int OpensPerDay(Player player) =>
        FreeOpens + (int)player.OfficeEffect(OfficeOpens) + OpensPerVipLevel * (player.VipRow()?.VipLevel ?? 1);

    private static void OpenChest(Player player, Alliance alliance, GiftChest chest)
    {
        var realm = player.Realm;
        var pool = Contents.GetValueOrDefault(chest.ItemId) ?? [];
        var found = pool.Length == 0 ? [] : new[] { pool[realm.Random.Next(pool.Length)] };
        foreach (var item in found)
            player.Grant(item, 1);
        var gifts = realm.GiftsOf(player.Id);
        gifts.OpenedToday++;
        gifts.Opened.Add(new OpenedGift(chest.Id, Cleared: false, found));
        var chests = realm.ChestsOf(alliance);
        chests.Exp += realm.Tables.Get<ItemRow>().Find(chest.ItemId)?.Giftpoints ?? 0;
        while (realm.Tables.Get<AlliancegiftlevelRow>().Find($"{chests.Level}") is { } level && chests.Exp >= level.Giftspoints
               && realm.Tables.Get<AlliancegiftlevelRow>().Find($"{chests.Level + 1}") is not null)
        {
            (chests.Level, chests.Exp) = (chests.Level + 1, chests.Exp - level.Giftspoints);
            chests.Claimed.Clear();
        }
    }

    private static void Announce(Realm realm, Alliance alliance, AllianceMember member)
    {
        foreach (var other in realm.MembersOf(alliance))
        {
            other.PushMembers(MemberChanged, [member]);
            other.PushGifts(alliance);
        }
    }

    /// <summary>A new chest reaches the alliance, and a computer-run member opens one that it has not opened yet.</summary>
    [TimerEnd(NextChest)]
    private static void ChestArrives(Realm realm, RealmTimer timer)
    {
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        realm.Timers.Start(NextChest, alliance.Id, SecondsBetweenChests);
        var chests = realm.ChestsOf(alliance);
        realm.AddChest(alliance, Contents.Keys.ElementAt(realm.Random.Next(Contents.Count)));
        var neighbours = alliance.Members.Where(member => realm.FindPlayer(member.PlayerId) is { } player && alliance.HasPlaying(player))
            .ToList();
        foreach (var member in neighbours)
        {
            var player = realm.FindPlayer(member.PlayerId)!;
            var gifts = realm.GiftsOf(player.Id);
            if (chests.Chests.Find(chest => chest.EndsAt > realm.Now && IsFor(member, chest)
                    && !gifts.Opened.Exists(opened => opened.GiftId == chest.Id)) is not { } chest)
                continue;
            OpenChest(player, alliance, chest);
            Announce(realm, alliance, member);
            return;
        }
        foreach (var member in realm.MembersOf(alliance))
            member.PushGifts(alliance);
    }
}
