namespace Vorlund.LocalServer;

/// <summary>A private chat among a few players. A group of two carries no name of its own.</summary>
public sealed class ChatGroup
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public long CreatorId { get; set; }
    public long CreatedAt { get; set; }
    public List<long> Members { get; set; } = [];
}

/// <summary>All chat groups of the realm.</summary>
public sealed class ChatGroupState
{
    public List<ChatGroup> All { get; } = [];
}

/// <summary>
/// The lines of a player's chat groups that were said while his game was away, the oldest first. The next entry brings them,
/// and they wait until the client says that it has stored them, as mail does.
/// </summary>
public sealed class GroupInbox
{
    public List<ChatLine> Lines { get; } = [];
}

/// <summary>Makes, renames, fills and leaves chat groups, and finds the players who may be asked into one.</summary>
public static class ChatGroups
{
    private const int Create = 52, Leave = 53, Search = 54, Rename = 56, AddMembers = 58;
    private const int AllGroups = 14, ChangedGroups = 15, WaitingLines = 12;
    private const int CheckName = 0, SetName = 1;
    private const int MostMembers = 30, MostFound = 20;
    private const int LongestName = 24;

    /// <summary>The most lines that wait for a player, the newest kept.</summary>
    private const int MostWaiting = 100;
    private const string NameTaken = "chatGroup_name_invalid";

    public static ChatGroup? Find(Realm realm, long id) => realm.State<ChatGroupState>().All.Find(group => group.Id == id);

    /// <summary>The player's groups, then the lines said in them while he was away, of the groups that he is still in.</summary>
    [LoginPush]
    private static void PushGroups(Player player)
    {
        var realm = player.Realm;
        PushGroups(player, AllGroups, realm.State<ChatGroupState>().All.Where(group => group.Members.Contains(player.Id)));
        var waiting = player.State<GroupInbox>().Lines;
        waiting.RemoveAll(line => Find(realm, line.GroupId)?.Members.Contains(player.Id) != true);
        if (waiting.Count > 0)
            Chats.PushLines(player, WaitingLines, waiting);
    }

    /// <summary>Keeps a group's line for each member whose game does not hear it now. The computer-run players read nothing.</summary>
    internal static void KeepForAway(Realm realm, ChatGroup group, ChatLine line)
    {
        foreach (var member in group.Members.Select(realm.FindPlayer).OfType<Player>())
        {
            if (member.Kind == AccountKind.Neighbour || member.HearsPushes)
                continue;
            var waiting = member.State<GroupInbox>().Lines;
            waiting.Add(line);
            if (waiting.Count > MostWaiting)
                waiting.RemoveRange(0, waiting.Count - MostWaiting);
        }
    }

    /// <summary>The client has stored these lines, or mail of the same series of numbers.</summary>
    internal static void Stored(Player player, IReadOnlySet<long> ids) =>
        player.State<GroupInbox>().Lines.RemoveAll(line => ids.Contains(line.Id));

    [Instruction(Create)]
    private static void OnCreate(Request request)
    {
        var (realm, player) = (request.Realm, request.Player);
        var ids = request.List(request.Int64).Append(player.Id).Distinct().ToList();
        // The profiles and alliance cards of another server's commanders offer to write to them, which this realm cannot carry.
        Refusal.If(ids.Exists(id => realm.FindPlayer(id) is null && FarMaps.Commander(id) is not null), "msg_chat_another_server");
        Refusal.Unless(ids.Count is >= 2 and <= MostMembers && ids.TrueForAll(id => realm.FindPlayer(id) is not null));
        var group = new ChatGroup { Id = realm.NextId(), CreatorId = player.Id, CreatedAt = realm.Now, Members = ids };
        group.Name = ids.Count == 2 ? "" : MembersName(realm, group);
        realm.State<ChatGroupState>().All.Add(group);
        Changed(realm, group);
    }

    [Instruction(AddMembers)]
    private static void OnAddMembers(Request request)
    {
        var realm = request.Realm;
        var group = Own(request, request.Int64());
        var ids = request.List(request.Int64).Except(group.Members).Distinct().ToList();
        Refusal.Unless(ids.Count > 0 && group.Members.Count + ids.Count <= MostMembers
            && ids.TrueForAll(id => realm.FindPlayer(id) is not null));
        group.Members.AddRange(ids);
        if (group.Name.Length == 0)
            group.Name = MembersName(realm, group);
        Changed(realm, group);
    }

    /// <summary>The reply names the group that the player has left, after the others have been told.</summary>
    [Instruction(Leave)]
    private static void OnLeave(Request request)
    {
        var realm = request.Realm;
        var group = Own(request, request.Int64());
        group.Members.Remove(request.Player.Id);
        if (group.Members.Count < 2)
            realm.State<ChatGroupState>().All.Remove(group);
        else
            Changed(realm, group);
        request.Ok().Int64(group.Id);
    }

    /// <summary>Mode 0 only checks the name; mode 1 gives it. A good answer repeats the mode in four bytes, a bad one in one.</summary>
    [Instruction(Rename)]
    private static void OnRename(Request request)
    {
        var (mode, group, name) = (request.Int32(), Own(request, request.Int64()), request.String16().Trim());
        request.OnRefusal(writer => writer.Byte(1).Byte(mode));
        Refusal.Unless(mode is CheckName or SetName && group.Members.Count > 2);
        Refusal.If(name.Length is 0 or > LongestName, NameTaken);
        if (mode == SetName)
        {
            group.Name = name;
            Changed(request.Realm, group);
        }
        request.Ok().Int32(mode);
    }

    /// <summary>Finds players by a part of their name, the asker left out.</summary>
    [Instruction(Search)]
    private static void OnSearch(Request request)
    {
        var (realm, player, text) = (request.Realm, request.Player, request.String16().Trim());
        var found = text.Length == 0
            ? []
            : realm.Players.Where(other => other.Id != player.Id && other.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
                .Take(MostFound).ToList();
        request.Ok().List(found, (writer, other) => writer.Int64(other.Id).Int64(other.Profile().AllianceId)
            .String16(other.Name).Int32(0).Int64(other.Might()).Int32(1).Portrait(other));
    }

    /// <summary>A group of three or more that nobody has named goes by its first three members, those asked in before its maker.</summary>
    private static string MembersName(Realm realm, ChatGroup group) => string.Join(", ", group.Members
        .OrderBy(id => id == group.CreatorId).Take(3).Select(id => realm.FindPlayer(id)?.Name).OfType<string>());

    private static ChatGroup Own(Request request, long id) =>
        Find(request.Realm, id) is { } group && group.Members.Contains(request.Player.Id)
            ? group
            : throw new Refusal(Refusal.Invalid);

    private static void Changed(Realm realm, ChatGroup group)
    {
        foreach (var member in group.Members.Select(realm.FindPlayer).OfType<Player>())
            PushGroups(member, ChangedGroups, [group]);
    }

    private static void PushGroups(Player player, int kind, IEnumerable<ChatGroup> groups) =>
        player.Push(Chats.Module).Int16(kind).List(groups, (writer, group) => Write(writer, group, player));

    /// <summary>A group without a name goes by the other member's name in a conversation of two, else by the default.</summary>
    private static void Write(WireWriter writer, ChatGroup group, Player reader)
    {
        const string noMark = "NONE", defaultName = "chat.group";
        var realm = reader.Realm;
        var members = group.Members.Select(realm.FindPlayer).OfType<Player>().ToList();
        var name = group.Name.Length > 0 ? group.Name
            : members.Count == 2 ? members.Find(member => member.Id != reader.Id)?.Name ?? defaultName
            : defaultName;
        writer.Int64(group.Id).String16(name).Int64(group.CreatorId).List(members, (entry, member) =>
        {
            var vip = member.ShownVip();
            entry.Int64(member.Id).Int64(member.Profile().AllianceId).String16(member.Alliance()?.Tag ?? "")
                .Byte(vip.Level).Bool(vip.Active).String16(member.Name)
                .Byte(member.Profile().Portrait).Byte(0).String16("").String16(noMark);
        }).Int64(group.CreatedAt);
    }
}
