using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A level of an alliance science: the experience of one star, the stars, the research time and the stage.</summary>
public sealed record AlliancetechlevelRow(string Techid, int TechLevel, int TechExp, int Restime, int Starnumber, int Stage) : Row
{
    public long FullExp => (long)TechExp * Starnumber;
}

/// <summary>A donation to a science: what it costs, and the experience and points that it brings.</summary>
public sealed record AllianceresearchRow(List<string> Resources, int PersContr, int AllianceContr, int ResExp) : Row
{
    public Goods Cost => Resources[0].Split(':') is [var id, var amount, ..]
        ? new Goods(id, long.Parse(amount, CultureInfo.InvariantCulture))
        : throw new Refusal(Refusal.Invalid);
}

/// <summary>The sciences of every alliance, and what each member has given.</summary>
public sealed class AllianceScienceState
{
    public Dictionary<long, AllianceSciences> ByAlliance { get; set; } = [];

    public Dictionary<long, Donor> Donors { get; set; } = [];
}

/// <summary>The level and experience of each science of one alliance, and the one being researched.</summary>
public sealed class AllianceSciences
{
    public Dictionary<string, ScienceProgress> Sciences { get; set; } = [];
    public string Researching { get; set; } = "";

    /// <summary>Counts the donations, so that the upper button changes between food and metal.</summary>
    public int Donations { get; set; }
}

public sealed class ScienceProgress
{
    public int Level { get; set; }
    public long Exp { get; set; }
}

/// <summary>A member's points and science donations of today, this week and all time.</summary>
public sealed class Donor
{
    public long Day { get; set; }
    public long Week { get; set; }
    public long PointsToday { get; set; }
    public long PointsThisWeek { get; set; }
    public long PointsEver { get; set; }
    public long ScienceToday { get; set; }
    public long ScienceThisWeek { get; set; }
    public long ScienceEver { get; set; }

    /// <summary>Forgets the counts of a day or week that has passed.</summary>
    public Donor Now(Realm realm)
    {
        var (day, week) = (realm.Today, (realm.Today + 3) / 7); // Weeks start on Monday; the first day of 1970 was a Thursday.
        if (day != Day)
            (Day, PointsToday, ScienceToday) = (day, 0, 0);
        if (week != Week)
            (Week, PointsThisWeek, ScienceThisWeek) = (week, 0, 0);
        return this;
    }

    public void Add(long points, long science)
    {
        (PointsToday, PointsThisWeek, PointsEver) = (PointsToday + points, PointsThisWeek + points, PointsEver + points);
        (ScienceToday, ScienceThisWeek, ScienceEver) = (ScienceToday + science, ScienceThisWeek + science, ScienceEver + science);
    }
}

/// <summary>
/// Members donate resources or gold to the alliance's sciences. Each donation fills the stars of the next level and adds to
/// the member's contribution and the alliance's points; a full level is then researched by an officer, on a timer. Every
/// donation lengthens the member's cool-down, which blocks donating once it passes half an hour. The computer-run members
/// donate now and then.
/// </summary>
public static class AllianceScience
{
    public const string ScienceRight = "16";

    private const int DonateOperation = 16, ResearchOperation = 17, ClearCooldownOperation = 32;
    private const int ScienceModule = 10028, DonationsModule = 10036;
    private const int MemberChanged = 2;
    public const string Cooldown = "alliance:donationCooldown";
    private const string Research = "alliance:science", NeighbourDonation = "alliance:donation";
    private const string CooldownType = "UnionDonationCD", ResearchType = "UnionScience";
    private const long CooldownPerDonation = 60, BlockingCooldown = 30 * 60;
    private const long SecondsBetweenNeighbourDonations = 15 * 60;
    private const int SeatsPerLevel = 5;
    private static readonly string[] SeatSciences = ["Tech500", "Tech505", "Tech511", "Tech520", "Tech529"];

    public static AllianceSciences SciencesOf(this Realm realm, Alliance alliance)
    {
        var all = realm.State<AllianceScienceState>().ByAlliance;
        if (!all.TryGetValue(alliance.Id, out var sciences))
        {
            all[alliance.Id] = sciences = new AllianceSciences();
        }
        foreach (var id in realm.Tables.Get<AlliancetechlevelRow>().Select(row => row.Techid).Distinct())
            sciences.Sciences.TryAdd(id, new ScienceProgress());
        return sciences;
    }

    /// <summary>The seats that the alliance's sciences add to those of its level.</summary>
    public static int ScienceSeats(this Realm realm, Alliance alliance) =>
        SeatsPerLevel * realm.SciencesOf(alliance).Sciences.Where(entry => SeatSciences.Contains(entry.Key)).Sum(entry => entry.Value.Level);

    public static Donor DonorOf(this Realm realm, long playerId)
    {
        var donors = realm.State<AllianceScienceState>().Donors;
        if (!donors.TryGetValue(playerId, out var donor))
        {
            donors[playerId] = donor = new Donor();
        }
        return donor.Now(realm);
    }

    /// <summary>The contribution fields of a member's record: to spend, the points and donations, and the cool-down.</summary>
    public static void WriteContribution(WireWriter writer, AllianceMember member, Realm realm)
    {
        var donor = realm.DonorOf(member.PlayerId);
        var player = realm.FindPlayer(member.PlayerId)!;
        var cooldown = player.Timers.Find(Cooldown, 0);
        writer.Int64(member.Contribution).Int64(donor.PointsToday).Int64(donor.PointsThisWeek).Int64(donor.PointsEver)
            .Int64(donor.ScienceToday).Int64(donor.ScienceThisWeek).Int64(donor.ScienceEver)
            .Int32(IsBlocked(player) ? 1 : 0)
            .OptionalCountdown(CooldownType, cooldown, realm);
    }

    [LoginPush]
    public static void PushSciences(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        player.PushSciences(alliance);
        player.PushDonations(alliance);
    }

    public static void PushSciences(this Player player, Alliance alliance)
    {
        var realm = player.Realm;
        var sciences = realm.SciencesOf(alliance);
        var writer = player.Push(ScienceModule).String16(sciences.Researching);
        if (sciences.Researching.Length > 0)
            writer.Countdown(ResearchType, realm.Timers.Find(Research, alliance.Id), realm);
        writer.List(sciences.Sciences, (entry, science) =>
            entry.String16(science.Key).Int32(science.Value.Level).Int32(checked((int)science.Value.Exp)));
    }

    private static void PushDonations(this Player player, Alliance alliance)
    {
        var sciences = player.Realm.SciencesOf(alliance);
        player.Push(DonationsModule).List(sciences.Sciences.Keys, (writer, id) =>
            writer.String16(id).List(Options(player.Realm, sciences, id), (options, option) => options.Int32(option)));
    }

    /// <summary>The donations offered for a science, one for each button: the upper, the left and the right.</summary>
    private static int[] Options(Realm realm, AllianceSciences sciences, string id)
    {
        var stage = NextLevel(realm, sciences, id)?.Stage ?? 1;
        var upper = 10 * stage + 1 + sciences.Donations % 2;
        return [upper, 10 * stage + 3, 10 * stage + 4];
    }

    /// <summary>
    /// The donations taken for a science: those offered, and the upper one offered before the last donation, which another
    /// member's may have turned over while this one was on its way.
    /// </summary>
    private static int[] Accepted(Realm realm, AllianceSciences sciences, string id)
    {
        var offered = Options(realm, sciences, id);
        var stage = NextLevel(realm, sciences, id)?.Stage ?? 1;
        return [.. offered, 10 * stage + 1 + (sciences.Donations + 1) % 2];
    }

    private static AlliancetechlevelRow? NextLevel(Realm realm, AllianceSciences sciences, string id) =>
        realm.Tables.Get<AlliancetechlevelRow>()
            .FirstOrDefault(row => row.Techid == id && row.TechLevel == sciences.Sciences[id].Level + 1);

    private static int UnlockLevel(Realm realm, string id) =>
        realm.Tables.Get<TechRow>()[id].Limitation is [var first, ..] && first.Split(':') is [_, var level]
            ? int.Parse(level, CultureInfo.InvariantCulture)
            : 0;

    private static bool IsBlocked(Player player) => player.Timers.SecondsLeft(Cooldown, 0) > BlockingCooldown;

    [Seed(SampleAlliances.SeedOrder + 3)]
    private static void Seed(Realm realm)
    {
        foreach (var alliance in realm.AllAlliances())
        {
            var sciences = realm.SciencesOf(alliance);
            foreach (var (index, science) in sciences.Sciences.Where(entry => UnlockLevel(realm, entry.Key) <= alliance.Level).Index())
                science.Value.Level = Math.Max(0, 2 - index / 2);
            foreach (var (index, member) in alliance.Members.Index())
            {
                var (points, science) = (40 * (index + 2) + 15 * index * index, 25 * (index + 1));
                var donor = realm.DonorOf(member.PlayerId);
                // A member who stopped playing days ago gave before then, and nothing today or this week.
                if (member.Away)
                    (donor.PointsEver, donor.ScienceEver) = (donor.PointsEver + points, donor.ScienceEver + science);
                else
                    donor.Add(points, science);
            }
            StartDonations(realm, alliance);
        }
    }

    /// <summary>Begins the computer-run members' donations, unless they run.</summary>
    internal static void StartDonations(Realm realm, Alliance alliance) =>
        realm.Timers.StartIfMissing(NeighbourDonation, alliance.Id, SecondsBetweenNeighbourDonations);

    [Instruction(Alliances.Instruction, ByteOperation = DonateOperation)]
    private static void OnDonate(Request request)
    {
        var (id, option) = (request.String16(), request.Int32());
        var alliance = request.OwnAlliance();
        var member = alliance.MemberOf(request.Player) ?? throw new Refusal(Refusal.Invalid);
        Refusal.If(IsBlocked(request.Player), "msg_alliance_donation_cooldown");
        Donate(request.Player, alliance, member, id, option);
        request.OkOperation();
    }

    private static void Donate(Player player, Alliance alliance, AllianceMember member, string id, int option)
    {
        var realm = player.Realm;
        var sciences = realm.SciencesOf(alliance);
        Refusal.Unless(sciences.Sciences.ContainsKey(id) && Accepted(realm, sciences, id).Contains(option));
        Refusal.If(UnlockLevel(realm, id) > alliance.Level, "union_level_not_enought_to_unlock_tech");
        var next = NextLevel(realm, sciences, id);
        var progress = sciences.Sciences[id];
        Refusal.If(next is null || sciences.Researching == id || progress.Exp >= next.FullExp, "msg_alliance_science_full");
        var donation = realm.Tables.Get<AllianceresearchRow>()[$"{option}"];
        player.Pay(donation.Cost);
        progress.Exp = Math.Min(next.FullExp, progress.Exp + donation.ResExp);
        sciences.Donations++;
        member.Contribution += donation.PersContr;
        alliance.Funds += donation.AllianceContr;
        realm.DonorOf(player.Id).Add(donation.PersContr, donation.ResExp);
        realm.Count(alliance, AllianceTasks.Donate, player.Id, 1);
        player.CountOffice(AllianceOffices.DonateTask, 1);
        var cooldown = player.Timers.SecondsLeft(Cooldown, 0);
        player.Timers.Start(Cooldown, 0, cooldown + CooldownPerDonation);
        foreach (var other in realm.MembersOf(alliance))
        {
            other.PushSciences(alliance);
            other.PushDonations(alliance);
            other.PushMembers(MemberChanged, [member]);
            other.PushHeader(alliance);
        }
    }

    [Instruction(Alliances.Instruction, ByteOperation = ResearchOperation)]
    private static void OnResearch(Request request)
    {
        var id = request.String16();
        var alliance = request.OwnAlliance();
        AllianceRights.Require(request.Player, alliance, ScienceRight);
        var realm = request.Realm;
        var sciences = realm.SciencesOf(alliance);
        Refusal.Unless(sciences.Sciences.TryGetValue(id, out var progress));
        Refusal.If(sciences.Researching.Length > 0, "msg_alliance_science_busy");
        var next = NextLevel(realm, sciences, id);
        Refusal.If(next is null || progress.Exp < next.FullExp, "msg_alliance_science_not_full");
        sciences.Researching = id;
        realm.Timers.Start(Research, alliance.Id, next.Restime);
        foreach (var member in realm.MembersOf(alliance))
            member.PushSciences(alliance);
        request.OkOperation();
    }

    [TimerEnd(Research)]
    private static void Researched(Realm realm, RealmTimer timer)
    {
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        var sciences = realm.SciencesOf(alliance);
        if (sciences.Sciences.GetValueOrDefault(sciences.Researching) is { } progress)
            (progress.Level, progress.Exp) = (progress.Level + 1, 0);
        sciences.Researching = "";
        AllianceScienceBonuses.Apply(realm, alliance);
        foreach (var member in realm.MembersOf(alliance))
        {
            member.PushSciences(alliance);
            member.PushDonations(alliance);
            member.PushHeader(alliance);
        }
    }

    [Instruction(Alliances.Instruction, ByteOperation = ClearCooldownOperation)]
    private static void OnClearCooldown(Request request)
    {
        var alliance = request.OwnAlliance();
        var member = alliance.MemberOf(request.Player) ?? throw new Refusal(Refusal.Invalid);
        // A cool-down that ran out while the question stood is cleared already, and costs nothing.
        var left = request.Player.Timers.SecondsLeft(Cooldown, 0);
        if (left > 0)
        {
            request.Player.Pay(Goods.Gold, ClearingPrice(left));
            request.Player.Timers.Cancel(Cooldown, 0);
        }

        request.Player.PushMembers(MemberChanged, [member]);
        request.OkOperation();
    }

    /// <summary>A gold for each whole minute left, and at least one.</summary>
    public static long ClearingPrice(long secondsLeft) => Math.Max(1, secondsLeft / 60);

    [TimerEnd(Cooldown)]
    private static void CooledDown(Player player, RealmTimer timer)
    {
        if (player.Alliance() is { } alliance && alliance.MemberOf(player) is { } member)
            player.PushMembers(MemberChanged, [member]);
    }

    /// <summary>A computer-run member in the game gives to the first science that still takes donations.</summary>
    [TimerEnd(NeighbourDonation)]
    private static void NeighbourDonates(Realm realm, RealmTimer timer)
    {
        if (realm.FindAlliance(timer.Key) is not { } alliance)
            return;
        realm.Timers.Start(NeighbourDonation, alliance.Id, SecondsBetweenNeighbourDonations);
        var sciences = realm.SciencesOf(alliance);
        var donors = alliance.Members.Where(member => realm.FindPlayer(member.PlayerId) is { } donor && alliance.HasPlaying(donor)).ToList();
        var science = sciences.Sciences.Keys.FirstOrDefault(id =>
            UnlockLevel(realm, id) <= alliance.Level && sciences.Researching != id
            && NextLevel(realm, sciences, id) is { } next && sciences.Sciences[id].Exp < next.FullExp);
        if (donors.Count == 0 || science is null)
            return;
        var member = donors[realm.Random.Next(donors.Count)];
        var donor = realm.FindPlayer(member.PlayerId)!;
        var option = Options(realm, sciences, science)[0];
        var cost = realm.Tables.Get<AllianceresearchRow>()[$"{option}"].Cost;
        if (cost.Id != Goods.Gold)
            donor.Grant(cost); // What a computer-run member gives, its city has just gathered.
        Donate(donor, alliance, member, science, option);
    }
}
