namespace Vorlund.LocalServer;

/// <summary>An alliance. Who belongs to it is told by its <see cref="Members"/>, and again by each member's profile.</summary>
public sealed class Alliance
{
    public required long Id { get; init; }
    public required string Name { get; set; }
    public required string Tag { get; set; }

    /// <summary>The icon of its banner.</summary>
    public required string Banner { get; set; }
    public string CountryFlag { get; set; } = "UN";
    public string Notice { get; set; } = "";
    public string InnerNotice { get; set; } = "";
    public int Level { get; set; } = 1;
    public long Funds { get; set; }
    public long Crystals { get; set; }

    /// <summary>Empty when anybody may join. It is only passed on, and never evaluated.</summary>
    public string JoinRule { get; set; } = "";
    public List<AllianceMember> Members { get; } = [];
    public List<HelpRequest> HelpRequests { get; } = [];
    public List<AllianceMark> Marks { get; } = [];

    /// <summary>The players who have asked to join, the earliest first.</summary>
    public List<long> Applicants { get; } = [];

    /// <summary>The official account of an outside service to which the alliance is bound; empty when none.</summary>
    public string OfficialAccount { get; set; } = "";

    /// <summary>The players whom an officer has invited, and who have not answered.</summary>
    public List<long> Invited { get; } = [];

    /// <summary>The titles that the alliance has given its ranks; a rank without one has the usual title.</summary>
    public Dictionary<int, string> RankTitles { get; } = [];

    /// <summary>What has happened in the alliance, the oldest first.</summary>
    public List<AllianceNews> News { get; } = [];

    public AllianceMember? MemberOf(Player player) => Members.Find(member => member.PlayerId == player.Id);

    /// <summary>A computer-run player of the alliance who still plays: the members who stopped playing do nothing in it.</summary>
    public bool HasPlaying(Player player) => player.Kind == AccountKind.Neighbour && MemberOf(player)?.IsInGame(player) == true;
}

/// <summary>A player's standing in their alliance.</summary>
public sealed record AllianceMember(long PlayerId)
{
    public const int Leader = 1, Lowest = 5;

    public int Rank { get; set; } = Lowest;
    public long Contribution { get; set; }

    /// <summary>When the member was last in the game.</summary>
    public long LastActive { get; set; }

    /// <summary>When he joined, or came back; 0 for a member of a realm saved before it was kept.</summary>
    public long JoinedAt { get; set; }

    /// <summary>A computer-run member who has stopped playing. The others are always in the game.</summary>
    public bool Away { get; set; }

    public bool IsInGame(Player player) => player.IsOnline || (player.Kind == AccountKind.Neighbour && !Away);
}

/// <summary>A line of an alliance's news: a text id with its arguments, and the colour of its kind.</summary>
public sealed record AllianceNews(int Color, string TextId, string[] Arguments, long Time);

/// <summary>A tile that an alliance has marked on the map.</summary>
public sealed record AllianceMark(int Position, string Text);

/// <summary>The alliances of the realm.</summary>
public sealed class AllianceState
{
    public List<Alliance> All { get; } = [];
}
