using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A box that a friendship earns once the friend's city has grown to its level.</summary>
public sealed record FacebookrewardRow(int Level, List<string> Reward) : Row;

/// <summary>A player's friends, with the boxes opened of each, and those who asked to become friends.</summary>
public sealed class FriendState
{
    public bool IsIntroduced { get; set; }
    public Dictionary<long, List<int>> Friends { get; set; } = [];
    public List<long> Applicants { get; set; } = [];
}

/// <summary>
/// Lists, accepts, refuses and ends friendships, and opens the boxes that they earn. The neighbours ask a new player to be
/// their friends, so that the lists are not empty.
/// </summary>
public static class Friends
{
    private const int Instruction = 196, ListModule = 10085;
    private const int GetList = 1, Apply = 2, Agree = 3, Refuse = 4, Delete = 5, Reward = 6;
    private const int Boxes = 3;
    private const int Ready = 0, Opened = 1, Locked = 2;
    private const int MostFriends = 50;
    private const int IntroducedFriends = 1, IntroducedApplicants = 2;

    [LoginPush]
    private static void PushLists(Player player)
    {
        Introduce(player);
        var state = player.State<FriendState>();
        var realm = player.Realm;
        player.Push(ListModule)
            .List(state.Friends.Keys.Select(realm.FindPlayer).OfType<Player>(), (writer, friend) => WriteFriend(writer, player, friend))
            .List(state.Applicants.Select(realm.FindPlayer).OfType<Player>(), (writer, applicant) => WritePlayer(writer, applicant));
    }

    [Instruction(Instruction, Int32Operation = GetList)]
    private static void OnList(Request request)
    {
        PushLists(request.Player);
        request.Ok().Int32(GetList);
    }

    /// <summary>Friends are asked for by their social-network ids, which this server does not know.</summary>
    [Instruction(Instruction, Int32Operation = Apply)]
    private static void OnApply(Request request)
    {
        request.SkipRest();
        request.OnRefusal(writer => writer.Byte(1).Int32(Apply));
        throw new Refusal("friends_unknown_player");
    }

    [Instruction(Instruction, Int32Operation = Agree)]
    private static void OnAgree(Request request)
    {
        var (id, player) = (request.Int64(), request.Player);
        request.OnRefusal(writer => writer.Byte(1).Int32(Agree));
        var state = player.State<FriendState>();
        var friend = request.Realm.FindPlayer(id);
        Refusal.Unless(friend is not null && state.Applicants.Remove(id));
        Refusal.If(state.Friends.Count >= MostFriends, "friends_too_many");
        state.Friends[id] = [];
        friend.State<FriendState>().Friends.TryAdd(player.Id, []);
        WriteFriend(request.Ok().Int32(Agree), player, friend);
        request.AfterReply(() => PushLists(player));
    }

    [Instruction(Instruction, Int32Operation = Refuse)]
    private static void OnRefuse(Request request)
    {
        var (id, player) = (request.Int64(), request.Player);
        request.OnRefusal(writer => writer.Byte(1).Int32(Refuse));
        Refusal.Unless(player.State<FriendState>().Applicants.Remove(id));
        request.Ok().Int32(Refuse);
        request.AfterReply(() => PushLists(player));
    }

    [Instruction(Instruction, Int32Operation = Delete)]
    private static void OnDelete(Request request)
    {
        var (id, player) = (request.Int64(), request.Player);
        request.OnRefusal(writer => writer.Byte(1).Int32(Delete));
        Refusal.Unless(player.State<FriendState>().Friends.Remove(id));
        request.Realm.FindPlayer(id)?.State<FriendState>().Friends.Remove(player.Id);
        request.Ok().Int32(Delete);
        request.AfterReply(() => PushLists(player));
    }

    /// <summary>Opens a friend's box that the friendship has earned, and answers with the friend's boxes as they now are.</summary>
    [Instruction(Instruction, Int32Operation = Reward)]
    private static void OnReward(Request request)
    {
        var (id, box, player) = (request.Int64(), request.Int32(), request.Player);
        request.OnRefusal(writer => writer.Byte(1).Int32(Reward));
        var opened = player.State<FriendState>().Friends.GetValueOrDefault(id);
        var friend = request.Realm.FindPlayer(id);
        Refusal.Unless(opened is not null && friend is not null && box is >= 0 and < Boxes);
        Refusal.Unless(StateOf(player, friend, box) == Ready, "friends_box_locked");
        opened.Add(box);
        player.Grant(Goods.Parse(Row(request.Realm, box).Reward.Select(entry => entry.Split(':', 2)[1])));
        WriteFriend(request.Ok().Int32(Reward), player, friend);
    }

    /// <summary>A box is ready once the friend's city has reached its level, and opened once taken.</summary>
    public static int StateOf(Player player, Player friend, int box) =>
        player.State<FriendState>().Friends.GetValueOrDefault(friend.Id)?.Contains(box) == true ? Opened
        : friend.LevelOf(BuildingKind.Centre) >= Row(player.Realm, box).Level ? Ready
        : Locked;

    /// <summary>A new player is a friend of one neighbour, and two others ask to become friends.</summary>
    private static void Introduce(Player player)
    {
        var state = player.State<FriendState>();
        if (state.IsIntroduced)
            return;
        state.IsIntroduced = true;
        var neighbours = player.Realm.Neighbours.Where(neighbour => neighbour.Id != player.Id).ToList();
        foreach (var neighbour in neighbours.Take(IntroducedFriends))
        {
            state.Friends[neighbour.Id] = [];
            neighbour.State<FriendState>().Friends.TryAdd(player.Id, []);
        }
        state.Applicants.AddRange(neighbours.Skip(IntroducedFriends).Take(IntroducedApplicants).Select(neighbour => neighbour.Id));
    }

    private static FacebookrewardRow Row(Realm realm, int box) =>
        realm.Tables.Get<FacebookrewardRow>()[(box + 1).ToString(CultureInfo.InvariantCulture)];

    private static void WriteFriend(WireWriter writer, Player player, Player friend)
    {
        WritePlayer(writer, friend);
        for (var box = 0; box < Boxes; box++)
            writer.String16((box + 1).ToString(CultureInfo.InvariantCulture)).Int32(StateOf(player, friend, box));
    }

    private static void WritePlayer(WireWriter writer, Player other) =>
        writer.Int64(other.Id).String16(other.Name).Int32(0).String16(other.Profile().Portrait.ToString(CultureInfo.InvariantCulture))
            .Int32(other.LevelOf(BuildingKind.Centre)).Int32(checked((int)Math.Min(other.Might(), int.MaxValue)));
}
