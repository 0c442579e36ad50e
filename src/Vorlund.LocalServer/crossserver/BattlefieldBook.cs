namespace Vorlund.LocalServer;

/// <summary>
/// The cross-server battlefield of the season: who has signed up, the teams of players from every server, their battlefields and
/// the season's standing. Players of the other servers are computer-run and live only here.
/// </summary>
public sealed class BattlefieldBook
{
    public List<long> SignedUp { get; set; } = [];

    public List<BattleTeam> Teams { get; set; } = [];

    public List<BattleGround> Grounds { get; set; } = [];

    public long NextTeamId { get; set; } = 1;

    public bool Seeded { get; set; }

    public BattleTeam? TeamOf(long playerId) => Teams.Find(team => team.Members.Exists(member => member.Id == playerId));

    public BattleTeam? Team(long id) => Teams.Find(team => team.Id == id);

    /// <summary>
    /// The season's standing of the commanders of the teams of a tier, or of every team: the highest score first. One with no
    /// points yet is unranked and left out, as in every race of the realm.
    /// </summary>
    public List<(BattleTeam Team, TeamMember Member)> RankedMembers(int? tier = null) =>
    [
        .. Teams.Where(team => tier is null || team.Type == tier).SelectMany(team => team.Members.Select(member => (team, member)))
            .Where(entry => entry.member.Score > 0).OrderByDescending(entry => entry.member.Score).ThenBy(entry => entry.member.Id),
    ];

    /// <summary>The season's standing of the teams that have scored, the highest sum of their members' scores first.</summary>
    public List<(BattleTeam Team, long Score)> RankedTeams() =>
    [
        .. Teams.Select(team => (team, Score: team.Members.Sum(member => member.Score))).Where(entry => entry.Score > 0)
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.team.Id),
    ];
}

/// <summary>A team: its names, flags, notice, the condition to join at once, its members and those who ask to join.</summary>
public sealed class BattleTeam
{
    public long Id { get; set; }

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public string Flag { get; set; } = "";

    public string CountryFlag { get; set; } = "";

    public string Notice { get; set; } = "";

    /// <summary>Empty, or "level;power".</summary>
    public string Recruits { get; set; } = "";

    /// <summary>0 for the lower tier of base levels, 1 for the higher.</summary>
    public int Type { get; set; }

    public int Capacity { get; set; } = Battlefields.TeamCapacity;

    public long LeaderId { get; set; }

    public List<TeamMember> Members { get; set; } = [];

    public List<TeamMember> Applicants { get; set; } = [];

    /// <summary>Latest first.</summary>
    public List<TeamEvent> History { get; set; } = [];

    /// <summary>The team's chat, the oldest line first.</summary>
    public List<TeamLine> Chat { get; set; } = [];

    /// <summary>The battlefield that the team holds; 0 for none.</summary>
    public int GroundId { get; set; }

    /// <summary>The day (since 1970) of the last battle that the team fought; -1 before its first.</summary>
    public long LastFightDay { get; set; } = -1;

    public bool IsFull => Members.Count >= Capacity;
}

/// <summary>A member or applicant as the team shows them. A real player's name and power are read afresh whenever they are sent.</summary>
public sealed class TeamMember
{
    public long Id { get; set; }

    public string Name { get; set; } = "";

    public string Server { get; set; } = "";

    public long Power { get; set; }

    public int Portrait { get; set; } = 1;

    /// <summary>The season's score, which the ranking counts.</summary>
    public long Score { get; set; }
}

/// <summary>An entry of a team's history.</summary>
public sealed class TeamEvent
{
    public const int Founded = 0, Joined = 1, Left = 2;

    public string Server { get; set; } = "";

    public string Name { get; set; } = "";

    public int Kind { get; set; }

    /// <summary>Seconds since 1970.</summary>
    public long At { get; set; }
}

/// <summary>A battlefield: its tier and how many players of other teams have entered it already.</summary>
public sealed class BattleGround
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public int Type { get; set; }

    public int Capacity { get; set; }

    public int Others { get; set; }
}
