using System.Globalization;

namespace Vorlund.LocalServer;

// The vote on the festival's last day for the mech reward: the players' votes, which their score earns, and the neighbours'.
// The reward with the most votes comes by mail, as the festival ends, to each player who voted.
public sealed partial class FestivalWheel
{
    private const string VoteMail = "festivalVote";

    private static readonly (int Id, string Reward)[] Candidates =
    [
        (1, "item#mech_fragment_lancer#20"), (2, "item#mech_fragment_warden#20"), (3, "item#mech_fragment_mammoth#20"),
        (4, "item#add_mechEXP_10K#5"),
    ];

    [Instruction(Vote)]
    private static void OnVote(Request request)
    {
        var (player, window) = (request.Player, Running(request));
        var candidate = request.Int32();
        Refusal.If(InWheelPhase(player, window), "festival_voteNotYet");
        Refusal.Unless(Candidates.Any(entry => entry.Id == candidate), Refusal.Invalid);
        Refusal.Unless(VotesLeft(player, window) > 0, "No_Vote");
        RunOf(player, window).VotesCast++;
        var votes = player.Realm.State<FestivalRealm>().Votes;
        var key = VoteKey(window, candidate);
        votes[key] = votes.GetValueOrDefault(key) + 1;
        Activities.PushDetail(player, window);
    }

    /// <summary>The candidate with the most votes, the first listed of those with as many.</summary>
    internal static (int Id, string Reward) Winner(Realm realm, ActivityWindow window) =>
        Candidates.MaxBy(candidate => (Votes(realm, window, candidate.Id), -candidate.Id));

    /// <summary>A player who voted gets the reward that the vote chose, whichever he voted for.</summary>
    private static void MailWinner(Player player, ActivityWindow window)
    {
        if (RunOf(player, window).VotesCast > 0)
            RaceBoard.MailPlace(player, Winner(player.Realm, window).Reward, VoteMail);
    }

    private static int VotesLeft(Player player, ActivityWindow window) =>
        (int)Math.Max(0, 1 + Score(player, window) / 50 - RunOf(player, window).VotesCast);

    /// <summary>The votes for a candidate: the players' and the neighbours', each of whom gives a few to the candidate of its liking.</summary>
    private static int Votes(Realm realm, ActivityWindow window, int candidate)
    {
        var neighbours = realm.Neighbours.Select(neighbour => Mix(neighbour.Id * 7919 + window.Cycle))
            .Where(liking => (int)(liking % (ulong)Candidates.Length) + 1 == candidate).Sum(liking => 1 + (int)((liking >> 20) % 5));
        return neighbours + realm.State<FestivalRealm>().Votes.GetValueOrDefault(VoteKey(window, candidate));
    }

    private static string VoteKey(ActivityWindow window, int candidate) =>
        string.Create(CultureInfo.InvariantCulture, $"{window.Cycle}:{candidate}");
}
