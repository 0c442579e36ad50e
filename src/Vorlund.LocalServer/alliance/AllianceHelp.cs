/*
 * Open requests for help live in the alliance's HelpRequests list, from AskForHelp until
 * CloseFinished finds their work no longer running. Help comes from a member's request through
 * HelpWith, or from a timer that lets one fitting member help at each run; both end in Help, which
 * notes the helper, credits him and shortens the asker's work. Callers must test TakesHelpFrom
 * first, as Help does not. Announce pushes each addition, change and removal to the alliance's
 * members.
 */
using System.Globalization;

namespace Vorlund.LocalServer;

/// <summary>A member's request for help with the work whose timer has that kind and building.</summary>
public sealed class HelpRequest
{
    public required long Id { get; init; }
    public required long PlayerId { get; init; }
    public required long BuildingId { get; init; }
    /// <summary>
    /// With BuildingId, the key by which the asker's timer is looked up again; the request holds no
    /// reference to the timer itself.
    /// </summary>
    public required string TimerKind { get; init; }
    public required long AskedAt { get; init; }
    public required int MostHelps { get; init; }
    public required string TextId { get; init; }
    public required string[] Arguments { get; init; }
    /// <summary>
    /// Player ids in the order they helped; the number of them is what MostHelps limits.
    /// </summary>
    public List<long> Helpers { get; } = [];

    /// <summary>
    /// Not the asker himself, nobody twice, and no more than MostHelps: with a limit of 3, a fourth
    /// helper is turned away.
    /// </summary>
    public bool TakesHelpFrom(Player helper) => helper.Id != PlayerId && Helpers.Count < MostHelps && !Helpers.Contains(helper.Id);
}

/// <summary>
/// Members shorten each other's building and research. The computer-run ones in the game help a player one after another.
/// </summary>
public static class AllianceHelp
{
    private const int AskOperation = 14, HelpOperation = 15, HelpAllOperation = 23;
    private const int HelpModule = 10025;
    /// <summary>
    /// The byte before a pushed request, which tells what happened to it.
    /// </summary>
    private const int Added = 0, Removed = 1, Changed = 2;
    private const string NextHelp = "alliance:help";
    private const int SecondsBetweenHelps = 20;
    private const string Embassy = "Embassy";
    /// <summary>
    /// Floors for a weak or missing embassy. An effect of 2 still allows 3 helps, and the limit is
    /// fixed when the request is made.
    /// </summary>
    private const int LeastHelps = 3, LeastSecondsSaved = 60;
    private const int ContributionPerHelp = 10;

    public static HelpRequest AskForHelp(this Player player, Alliance alliance, CityBuilding building)
    {
        var work = player.TimersOf(building)
            .Find(timer => timer.Kind is BuildingTimers.Create or BuildingTimers.Upgrade or BuildingTimers.Research);
        // A tap on the help bubble in the work's last moment may reach the server after the work has ended: no bad request.
        Refusal.If(work is null, CityRequests.WorkDone);
        // One open request for each building of a player; a second is refused until the first is
        // closed.
        Refusal.If(alliance.HelpRequests.Exists(open => open.PlayerId == player.Id && open.BuildingId == building.Id));
        var (textId, arguments) = Describe(work.Kind, building);
        var help = new HelpRequest
        {
            Id = player.Realm.NextId(),
            PlayerId = player.Id,
            BuildingId = building.Id,
            TimerKind = work.Kind,
            AskedAt = player.Realm.Now,
            MostHelps = Math.Max(LeastHelps, (int)player.Effect(Embassy)),
            TextId = textId,
            Arguments = arguments,
        };
        alliance.HelpRequests.Add(help);
        Announce(player.Realm, alliance, help, Added);
        return help;
    }

    /// <summary>
    /// The asker and each helper must still be found in the realm, as their names are looked up at
    /// every write.
    /// </summary>
    internal static void Write(WireWriter writer, HelpRequest help, Realm realm)
    {
        var asker = realm.FindPlayer(help.PlayerId)!;
        writer.Int64(help.Id).Int64(asker.Id).String16(asker.Name).Portrait(asker)
            .Int32(Cities.Id).Int64(help.BuildingId).Int64(help.AskedAt)
            .String16(help.TextId).List(help.Arguments, (arguments, argument) => arguments.String16(argument))
            .List(help.Helpers, (helpers, id) => helpers.Int64(id).String16(realm.FindPlayer(id)!.Name))
            .Int32(help.MostHelps);
    }

    [Instruction(Alliances.Instruction, ByteOperation = AskOperation)]
    private static void OnAsk(Request request)
    {
        var building = request.ReadBuilding();
        var help = request.Player.AskForHelp(request.OwnAlliance(), building);
        // The timer is the asker's and is keyed by the request's id, so several open requests run
        // side by side.
        request.Player.Timers.Start(NextHelp, help.Id, SecondsBetweenHelps);
        request.OkOperation();
    }

    /// <summary>
    /// The id becomes text so that one help and many take the same path through HelpWith.
    /// </summary>
    [Instruction(Alliances.Instruction, ByteOperation = HelpOperation)]
    private static void OnHelp(Request request) => HelpWith(request, [request.Int64().ToString(CultureInfo.InvariantCulture)]);

    /// <summary>
    /// The ids come as one text with commas between them.
    /// </summary>
    [Instruction(Alliances.Instruction, ByteOperation = HelpAllOperation)]
    private static void OnHelpAll(Request request) => HelpWith(request, request.String16().Split(','));

    /// <summary>Runs for as long as the request is open, and so also notices that its work has ended.</summary>
    [TimerEnd(NextHelp)]
    private static void LetNeighbourHelp(Player player, RealmTimer timer)
    {
        // Closing comes first: a request whose work is over is then not found below, and its timer
        // is not started again.
        CloseFinished(player);
        if (player.Alliance() is not { } alliance || alliance.HelpRequests.Find(open => open.Id == timer.Key) is not { } help)
            return;
        // One member at most helps in each run, the first in the list who fits.
        if (player.Realm.MembersOf(alliance)
            .FirstOrDefault(member => alliance.HasPlaying(member) && help.TakesHelpFrom(member)) is { } helper)
            Help(helper, alliance, help);
        // Started again even when nobody helped. If that help ended the work, the next run finds
        // no request and stops.
        player.Timers.Start(NextHelp, help.Id, SecondsBetweenHelps);
    }

    [On]
    private static void OnBuildingFinished(Player player, BuildingFinished _) => CloseFinished(player);

    [On]
    private static void OnBuildingCancelled(Player player, BuildingCancelled _) => CloseFinished(player);

    /// <summary>
    /// An upgrade names the level being built, so a building at level 4 gives "5". The last case
    /// serves research, the only other kind that AskForHelp lets through.
    /// </summary>
    private static (string TextId, string[] Arguments) Describe(string timerKind, CityBuilding building) => timerKind switch
    {
        BuildingTimers.Create => ("des_assistance_type_create", [$"{building.Kind}_name"]),
        BuildingTimers.Upgrade => ("des_assistance_build_level_up", [$"{building.Level + 1}", $"{building.Kind}_name"]),
        _ => ("des_assistance_build_research", [$"{building.Kind}_name"]),
    };

    private static void HelpWith(Request request, string[] ids)
    {
        var alliance = request.OwnAlliance();
        // FindAll makes a new list, which is needed because Help may remove requests from
        // HelpRequests during the loop. Ids that match no open request, or one that he cannot
        // help, are passed over.
        foreach (var help in alliance.HelpRequests.FindAll(open => ids.Contains($"{open.Id}") && open.TakesHelpFrom(request.Player)))
            Help(request.Player, alliance, help);
        request.Player.PushMembers(alliance);
        request.OkOperation();
    }

    private static void Help(Player helper, Alliance alliance, HelpRequest help)
    {
        var asker = helper.Realm.FindPlayer(help.PlayerId)!;
        // Added before Announce, so that the pushed request already lists the helper.
        help.Helpers.Add(helper.Id);
        alliance.Members.First(member => member.PlayerId == helper.Id).Contribution += ContributionPerHelp;
        helper.TellAllianceOfContribution();
        helper.Realm.Count(alliance, AllianceTasks.Help, helper.Id, 1);
        helper.CountOffice(AllianceOffices.HelpTask, 1);
        Announce(helper.Realm, alliance, help, Changed);
        // The work may have ended already; the helper keeps his credit, but there is no timer to
        // shorten.
        if (IsUnderWay(asker, help))
        {
            // An embassy effect of 90 with a science bonus of 0.5 saves 135 seconds; an effect of
            // 30 is first raised to 60 and saves 90.
            asker.Timers.SpeedUp(help.TimerKind, help.BuildingId, SecondsSaved(asker));
            asker.PushBuilding(asker.Building(help.BuildingId));
            asker.PushCity();
        }
        // The time saved may have ended the work, in which case the request closes at once.
        CloseFinished(asker);
    }

    /// <summary>What one help saves the asker: his embassy's time, or a minute at least, and more by his alliance's sciences.</summary>
    private static long SecondsSaved(Player asker) =>
        (long)(Math.Max(LeastSecondsSaved, (long)asker.Effect(Embassy, 1)) * (1 + asker.Bonus(AllianceScienceBonuses.HelpTime)));

    private static bool IsUnderWay(Player asker, HelpRequest help) => asker.Timers.Find(help.TimerKind, help.BuildingId) is not null;

    private static void CloseFinished(Player asker)
    {
        if (asker.Alliance() is not { } alliance)
            return;
        // Covers all of the asker's requests, not just one, and loops over a copy because the body
        // removes from the list.
        foreach (var help in alliance.HelpRequests.FindAll(open => open.PlayerId == asker.Id && !IsUnderWay(asker, open)))
        {
            alliance.HelpRequests.Remove(help);
            Announce(asker.Realm, alliance, help, Removed);
        }
    }

    private static void Announce(Realm realm, Alliance alliance, HelpRequest help, int change)
    {
        // The whole request follows the change byte, for a removal as well.
        foreach (var member in realm.MembersOf(alliance))
            Write(member.Push(HelpModule).Byte(change), help, realm);
    }
}
