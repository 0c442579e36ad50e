/*
 * Turns fixed tables into the computer-run side of the battlefield. Seed fills a realm's book with
 * teams, their members and histories, and the battlefields, while Applicant makes further
 * commanders one by one for teams that players found. Commanders builds the seeded members again
 * without a book. Both it and Seed go through Member, which uses no randomness, and both count ids
 * from FirstMemberId in table order, so the two agree only while they walk the tables alike.
 */
namespace Vorlund.LocalServer;

/// <summary>The players of the other servers, their teams and the battlefields, the same in every new realm.</summary>
internal static class BattlefieldSeed
{
    private static readonly string[] Servers = ["Amber Coast", "Cinder Vale", "Frostmarch", "Saltwind"];

    /// <summary>
    /// Position matters: it sets the ids, servers, powers and scores of the members, the first name
    /// listed becomes the leader, and the first team starts with a battlefield. The recruit rules
    /// are not checked here, so they must keep the form that IsRecruitRule accepts for the team's
    /// tier.
    /// </summary>
    private static readonly (string Name, string Tag, string Flag, string Country, int Type, string Recruits, string Notice, string[] Members)[] Teams =
    [
        ("Iron Comets", "ICO", "hongse", "DE", 1, "", "Open to every commander of the upper tier. Rally at dawn.",
            ["Brannoc", "Ysolde", "Kettering", "Mirela", "Oskar", "Tamsin"]),
        ("Glass Wolves", "GLW", "lvse", "SE", 1, "26;500000", "Veterans only. Keep your troops healed.",
            ["Hollis", "Varga", "Annick", "Dorran"]),
        ("Dawn Lancers", "DLN", "zise", "FR", 0, "", "New commanders welcome. We learn the battlefield together.",
            ["Pell", "Rowena", "Ibsen"]),
        ("Salt Hawks", "SHK", "huangse", "ES", 0, "16;20000", "Send your might with your application.",
            ["Corwin", "Linnea", "Marek", "Sabine", "Tobiah"]),
    ];

    /// <summary>
    /// Others counts places already filled by nobody in the book. Hollow Crown, with 92 of 100, has
    /// room for a team of eight at most.
    /// </summary>
    private static readonly (string Name, int Type, int Capacity, int Others)[] Grounds =
    [
        ("Ashen Reach", 1, 100, 40), ("Coldwater Span", 1, 100, 70), ("Hollow Crown", 1, 100, 92),
        ("Quiet Marsh", 0, 60, 12), ("Red Terrace", 0, 60, 45), ("Sunken Gate", 0, 60, 56),
    ];

    /// <summary>Members of the computer-run teams have ids far above any account's.</summary>
    private const long FirstMemberId = 9_000_000;

    /// <summary>Commanders of other servers who apply to a team that a player of this realm founds, in turn.</summary>
    private static readonly (string Name, string Server)[] Applicants =
        [("Quenby", "Frostmarch"), ("Halvard", "Cinder Vale"), ("Odette", "Saltwind"), ("Ruslan", "Amber Coast")];

    /// <summary>
    /// Starts a range of its own above the seeded members, because Applicant recognises its earlier
    /// commanders by an id at or above this.
    /// </summary>
    private const long FirstApplicantId = 9_100_000;

    /// <summary>The next computer-run commander who asks to join, about as strong as the founder.</summary>
    public static TeamMember Applicant(BattlefieldBook book, long power)
    {
        // Counts those still applying and those already accepted, over all teams, so accepting one
        // does not free his number.
        var taken = book.Teams.Sum(team => team.Applicants.Count(applicant => applicant.Id >= FirstApplicantId)
            + team.Members.Count(member => member.Id >= FirstApplicantId));
        // With four taken the list starts over: the next is Quenby again, under the id 9,100,004.
        var (name, server) = Applicants[taken % Applicants.Length];
        // A founder's power of 100,000 gives 91,000. Below 10,000 the added thousand outweighs the
        // lost tenth, so 5,000 gives 5,500.
        return new TeamMember
        {
            Id = FirstApplicantId + taken,
            Name = name,
            Server = server,
            Power = power * 9 / 10 + 1_000,
            Portrait = 2 + taken % 8,
            Score = 2_000 - taken * 40,
        };
    }

    /// <summary>The commanders of the other servers in the computer-run teams, as every realm seeds them.</summary>
    public static IEnumerable<TeamMember> Commanders()
    {
        var memberId = FirstMemberId;
        for (var team = 0; team < Teams.Length; team++)
        {
            for (var i = 0; i < Teams[team].Members.Length; i++)
                yield return Member(team, i, memberId++);
        }
    }

    /// <summary>
    /// Annick, at index 2 of team 1, gets server 3 (Saltwind), a power of 900,000 - 14,600 + 11,000
    /// = 896,400, portrait 4 and a score of 4,800 - 620 - 170 = 4,010. Power and score fall with
    /// the index, so a team's leader starts as its strongest.
    /// </summary>
    private static TeamMember Member(int team, int index, long id) => new()
    {
        Id = id,
        Name = Teams[team].Members[index],
        Server = Servers[(team + index) % Servers.Length],
        Power = (Teams[team].Type == 1 ? 900_000 : 60_000) - index * 7_300 + team * 11_000,
        Portrait = 1 + (index + team) % 10,
        Score = 4_800 - (index * 310) - team * 170,
    };

    /// <summary>
    /// Appends without looking at what the book holds, so a second run on the same book would
    /// double the teams and battlefields.
    /// </summary>
    public static void Seed(Realm realm, BattlefieldBook book)
    {
        var memberId = FirstMemberId;
        // Holds the team's place in the Teams table, from which Member looks up the name and
        // derives the server and the figures.
        var server = 0;
        foreach (var (name, tag, flag, country, type, recruits, notice, members) in Teams)
        {
            var team = new BattleTeam
            {
                Id = book.NextTeamId++,
                Name = name,
                Tag = tag,
                Flag = flag,
                CountryFlag = country,
                Type = type,
                Recruits = recruits,
                Notice = notice,
            };
            for (var i = 0; i < members.Length; i++)
            {
                var member = Member(server, i, memberId++);
                team.Members.Add(member);
                // The newest event goes first. In a team of six the founding lies six hours back
                // and the last joining one hour.
                team.History.Insert(0, new TeamEvent
                {
                    Server = member.Server,
                    Name = member.Name,
                    Kind = i == 0 ? TeamEvent.Founded : TeamEvent.Joined,
                    At = realm.Now - (members.Length - i) * 3_600,
                });
            }

            team.LeaderId = team.Members[0].Id;
            BattlefieldChat.Open(realm, team);
            book.Teams.Add(team);
            server++;
        }

        // Ids start at 1 because a GroundId of 0 means that a team holds no battlefield.
        var ground = 1;
        foreach (var (name, type, capacity, others) in Grounds)
            book.Grounds.Add(new BattleGround { Id = ground++, Name = name, Type = type, Capacity = capacity, Others = others });
        // Iron Comets take Ashen Reach, both of tier 1, and fill it to 40 + 6 = 46 of 100. The row
        // order of both tables must keep this pair matched, as no check runs here.
        book.Teams[0].GroundId = 1;
        BattlefieldChat.StartChatter(realm);
        book.Seeded = true;
    }
}
