using System.Text.Json;

namespace Vorlund.LocalServer;

/// <summary>Gold put into a chat channel, split into shares that the first players to open it take.</summary>
public sealed class RedPacket
{
    public long Id { get; set; }
    public long SenderId { get; set; }
    public long AllianceId { get; set; }
    public string ItemId { get; set; } = "";
    public string Greeting { get; set; } = "";
    public int Gold { get; set; }

    /// <summary>Milliseconds since 1970.</summary>
    public long SentAt { get; set; }

    /// <summary>The shares still to be had, taken from the front.</summary>
    public List<int> Left { get; set; } = [];
    public List<RedPacketShare> Taken { get; set; } = [];

    public int Shares => Left.Count + Taken.Count;
}

/// <summary>A share that a player took, and when.</summary>
public sealed record RedPacketShare(long PlayerId, string Name, long Time, int Gold);

/// <summary>Names a packet in a player's history.</summary>
public sealed record PacketName(long Id, string ItemId);

/// <summary>Every red packet of the realm.</summary>
public sealed class RedPacketState
{
    public List<RedPacket> All { get; } = [];
}

/// <summary>What a player has given and taken in red packets, the latest first.</summary>
public sealed class RedPacketHistory
{
    public long SentGold { get; set; }
    public long GotGold { get; set; }
    public List<PacketName> Sent { get; set; } = [];
    public List<PacketName> Got { get; set; } = [];
}

/// <summary>Sends red packets, tells what is in one, and hands out its shares.</summary>
public static class RedPackets
{
    private const int Send = 159, Details = 160, Grab = 161;
    private const int HistoryModule = 10069;
    private const int RedPacketItem = 88;
    private const int WorldChannel = 1, AllianceChannel = 2;
    private const byte RedPacketLine = 7;
    private const int LeastGold = 100, MostShares = 100, LongestGreeting = 60;
    private const int Kept = 50, HistoryKept = 20;
    /// <summary>What a refused grab tells the client: to ask for the packet's details again, or to ask nothing more.</summary>
    private const byte AskAgain = 0, AskNothing = 1;
    private const byte StateOpen = 0, StateEmpty = 1;
    private const string NeighbourPacket = "redpacket_lucky";
    private const int NeighbourGold = 600, NeighbourShares = 10;
    private const string Generosity = "generosity";
    private const long GenerositySeconds = 6 * 3600;
    private const string OwnPacket = "redpacket_own";
    internal const string NeighbourGrab = "redPacketGrab";

    /// <summary>The first neighbour opens a packet this long after it is posted, and the others one after another.</summary>
    private const long FirstGrabSeconds = 30, LeastGrabGap = 15, MostGrabGap = 60;

    [On]
    private static void TurnOn(Player player, ListingSwitches switches) => switches.TurnOn("redPacket");

    [LoginPush]
    private static void PushHistory(Player player)
    {
        var history = player.State<RedPacketHistory>();
        player.Push(HistoryModule).Int64(history.SentGold).Int64(history.GotGold)
            .String16(Names(history.Sent, player.Realm)).String16(Names(history.Got));
    }

    [Seed(SampleAlliances.SeedOrder + 3)]
    private static void Seed(Realm realm) => realm.Timers.Start(Generosity, 0, GenerositySeconds);

    /// <summary>Now and then a neighbour shares out some gold in world chat, the neighbours taking turns by the hour.</summary>
    [TimerEnd(Generosity)]
    private static void OnGenerosity(Realm realm, RealmTimer timer)
    {
        realm.Timers.Start(Generosity, 0, GenerositySeconds);
        var neighbours = realm.Neighbours.ToList();
        if (neighbours.Count > 0)
            FromNeighbour(realm, neighbours[(int)(timer.EndsAt / GenerositySeconds % neighbours.Count)]);
    }

    /// <summary>A neighbour's packet for everybody in world chat.</summary>
    public static void FromNeighbour(Realm realm, Player neighbour) =>
        Post(realm, neighbour, NeighbourPacket, WorldChannel, NeighbourGold, NeighbourShares, "Gold for the brave!");

    [Instruction(Send)]
    private static void OnSend(Request request)
    {
        var (itemId, channel, _, gold, shares, greeting) =
            (request.String16(), request.Byte(), request.Int64(), request.Int32(), request.Int32(), request.String16());
        var (player, realm) = (request.Player, request.Realm);
        Refusal.Unless(realm.Tables.Get<ItemRow>().Find(itemId)?.ItemType == RedPacketItem);
        Refusal.Unless(channel is WorldChannel or AllianceChannel && gold >= LeastGold && shares >= 1);
        // The dialog takes any number of shares below the gold, so a larger packet is an ordinary refusal that says why.
        Refusal.Unless(shares <= MostShares, "redpacket_too_many_shares", MostShares);
        Refusal.Unless(greeting.Length is > 0 and <= LongestGreeting);
        if (channel == AllianceChannel)
            request.OwnAlliance();
        player.Pay(new Goods(itemId, 1), new Goods(Goods.Gold, gold));
        var packet = Post(realm, player, itemId, channel, gold, shares, greeting);
        var history = player.State<RedPacketHistory>();
        history.SentGold += gold;
        Remember(history.Sent, packet);
        PushHistory(player);
    }

    [Instruction(Details)]
    private static void OnDetails(Request request)
    {
        var packet = Find(request.Realm, request.Int64()) ?? throw new Refusal(Refusal.Invalid);
        var sender = request.Realm.FindPlayer(packet.SenderId)!;
        var taken = JsonSerializer.Serialize(packet.Taken.Select(share => new Dictionary<string, object>
        {
            ["uid"] = share.PlayerId,
            ["name"] = share.Name,
            ["time"] = share.Time,
            ["redpacketUid"] = packet.SenderId,
            ["redpacketId"] = packet.Id,
            ["gotGold"] = share.Gold,
        }));
        request.Ok().Int64(packet.Id).Int64(packet.SentAt).Int64(sender.Id).String16(sender.Name).Portrait(sender)
            .String16(packet.ItemId).Byte(packet.Left.Count == 0 ? StateEmpty : StateOpen).Byte(packet.AllianceId == 0 ? WorldChannel : AllianceChannel)
            .Int64(packet.AllianceId).String16(packet.Greeting).Int32(packet.Gold).Int32(packet.Shares).String16(taken);
    }

    /// <summary>
    /// Hands the next share to the player and answers with the packet's id. A packet that is all taken, or of which the player
    /// has a share already, is refused with a zero, so that its details are shown; any other refusal asks nothing more, for the
    /// details of a packet with shares left would have the game grab again. A packet is for others to take: its sender is told so.
    /// </summary>
    [Instruction(Grab)]
    private static void OnGrab(Request request)
    {
        var (player, id) = (request.Player, request.Int64());
        var packet = Find(request.Realm, id);
        var opens = packet is not null && (packet.Left.Count == 0 || packet.Taken.Exists(share => share.PlayerId == player.Id));
        request.OnRefusal(writer => writer.Byte(1).Int64(id).Byte(opens ? AskAgain : AskNothing));
        Refusal.Unless(packet is not null && !opens);
        Refusal.If(packet.SenderId == player.Id, OwnPacket);
        Refusal.Unless(packet.AllianceId == 0 || player.Alliance()?.Id == packet.AllianceId);
        var gold = Take(request.Realm, packet, player);
        var history = player.State<RedPacketHistory>();
        history.GotGold += gold;
        Remember(history.Got, packet);
        PushHistory(player);
        request.Ok().Int64(packet.Id);
    }

    /// <summary>
    /// The neighbours who read the packet's channel open it one after another soon after it comes, each taking a share, until
    /// it is all taken or none of them is left without a share. The sender takes none of his own, and a neighbour who has
    /// stopped playing opens nothing. Who comes next, and when, follows from the packet, so that the realm's dice are left to
    /// the game.
    /// </summary>
    [TimerEnd(NeighbourGrab)]
    private static void OnNeighbourGrab(Realm realm, RealmTimer timer)
    {
        if (Find(realm, timer.Key) is not { Left.Count: > 0 } packet || Takers(realm, packet) is not { Count: > 0 } takers)
            return;
        var dice = new Random((int)((packet.Id + packet.Taken.Count) % int.MaxValue));
        Take(realm, packet, takers[dice.Next(takers.Count)]);
        if (packet.Left.Count > 0 && takers.Count > 1)
            realm.Timers.Start(NeighbourGrab, packet.Id, dice.Next((int)LeastGrabGap, (int)MostGrabGap + 1));
    }

    /// <summary>
    /// A packet with shares left that no neighbour is on the way to open, as those of a realm saved before the neighbours
    /// opened packets, or whose readers had all stopped playing, is opened by those who can take from it once a player comes in.
    /// </summary>
    [LoginPush]
    private static void OpenWaitingPackets(Player player)
    {
        var realm = player.Realm;
        foreach (var packet in realm.State<RedPacketState>().All.Where(packet => packet.Left.Count > 0 && Takers(realm, packet).Count > 0))
            realm.Timers.StartIfMissing(NeighbourGrab, packet.Id, FirstGrabSeconds);
    }

    /// <summary>The neighbours who read the packet's channel, still play, and have no share of it; never its sender.</summary>
    private static List<Player> Takers(Realm realm, RedPacket packet) =>
        [.. realm.Neighbours.Where(neighbour => neighbour.Id != packet.SenderId && ChatTalk.Plays(neighbour)
            && (packet.AllianceId == 0 || neighbour.Alliance()?.Id == packet.AllianceId)
            && !packet.Taken.Exists(share => share.PlayerId == neighbour.Id))];

    /// <summary>Hands the next share of the packet to the player; the gold that it held.</summary>
    private static int Take(Realm realm, RedPacket packet, Player player)
    {
        var gold = packet.Left[0];
        packet.Left.RemoveAt(0);
        packet.Taken.Add(new RedPacketShare(player.Id, player.Name, realm.Now, gold));
        if (gold > 0)
            player.Grant(Goods.Gold, gold);
        // The sender's history marks the packet all gone, so that his line of it in chat shows it opened.
        if (packet.Left.Count == 0 && realm.FindPlayer(packet.SenderId) is { Kind: not AccountKind.Neighbour } sender)
            PushHistory(sender);
        return gold;
    }

    /// <summary>
    /// Splits gold into shares by weights that follow from the packet's id. Each share holds a whole number of gold, so of more
    /// shares than gold some hold none.
    /// </summary>
    public static List<int> Split(long id, int gold, int shares)
    {
        var dice = new Random((int)(id % int.MaxValue));
        var weights = Enumerable.Range(0, shares).Select(_ => dice.Next(1, 101)).ToList();
        var total = weights.Sum();
        var split = weights.Select(weight => (int)((long)gold * weight / total)).ToList();
        split[0] += gold - split.Sum();
        return split;
    }

    internal static RedPacket Post(Realm realm, Player sender, string itemId, int channel, int gold, int shares, string greeting)
    {
        var allianceId = channel == AllianceChannel ? sender.Alliance()!.Id : 0;
        var packet = new RedPacket
        {
            Id = realm.NextId(),
            SenderId = sender.Id,
            AllianceId = allianceId,
            ItemId = itemId,
            Greeting = greeting,
            Gold = gold,
            SentAt = realm.Now * 1000,
        };
        packet.Left = Split(packet.Id, gold, shares);
        var all = realm.State<RedPacketState>().All;
        all.Add(packet);
        Forget(realm, all);
        ChatTalk.Say(realm, Line(realm, packet));
        realm.Timers.Start(NeighbourGrab, packet.Id, FirstGrabSeconds);
        return packet;
    }

    /// <summary>
    /// Lets go of the oldest packets past the most kept, but for those that a player's history still names, whose rows open
    /// their details. The computer's players keep no history.
    /// </summary>
    private static void Forget(Realm realm, List<RedPacket> all)
    {
        var surplus = all.Count - Kept;
        if (surplus <= 0)
            return;
        var named = realm.Players.Where(player => player.Kind != AccountKind.Neighbour)
            .Select(player => player.State<RedPacketHistory>())
            .SelectMany(history => history.Sent.Concat(history.Got)).Select(name => name.Id).ToHashSet();
        // The newest stays whatever the others are, for its sender's history is about to name it.
        for (var index = 0; index < all.Count - 1 && surplus > 0; index++)
        {
            if (!named.Contains(all[index].Id))
            {
                realm.Timers.Cancel(NeighbourGrab, all[index].Id);
                all.RemoveAt(index--);
                surplus--;
            }
        }
    }

    /// <summary>The chat line that shows a packet: the packet's id and item, as JSON.</summary>
    private static ChatLine Line(Realm realm, RedPacket packet)
    {
        var text = JsonSerializer.Serialize(new Dictionary<string, object> { ["redpacketId"] = packet.Id, ["itemId"] = packet.ItemId });
        return new ChatLine(realm.NextId(), packet.AllianceId, packet.SenderId, realm.Now, text, RedPacketLine);
    }

    private static RedPacket? Find(Realm realm, long id) => realm.State<RedPacketState>().All.Find(packet => packet.Id == id);

    private static void Remember(List<PacketName> list, RedPacket packet)
    {
        list.Insert(0, new PacketName(packet.Id, packet.ItemId));
        if (list.Count > HistoryKept)
            list.RemoveRange(HistoryKept, list.Count - HistoryKept);
    }

    /// <summary>The packets of a history; those sent say whether every share is gone.</summary>
    private static string Names(List<PacketName> packets, Realm? sentIn = null) =>
        JsonSerializer.Serialize(packets.Select(packet =>
        {
            var name = new Dictionary<string, object> { ["redpacketId"] = packet.Id, ["itemId"] = packet.ItemId };
            if (sentIn is not null)
                name["allTaken"] = Find(sentIn, packet.Id) is { Left.Count: 0 };
            return name;
        }));
}
