namespace Vorlund.LocalServer.Tests;

/// <summary>The players that an officer is offered to invite, ten at a time as the list is pulled for more.</summary>
public sealed class InviteSuggestionTests
{
    private const int Alliance = 51;
    private const byte ListInvitable = 11;

    /// <summary>
    /// Each pull gives the ten after the last, every player without an alliance once, and the first ten again after the last
    /// batch, where every pull gave the same first ten.
    /// </summary>
    [Fact]
    public async Task Each_pull_offers_the_next_players_without_an_alliance_and_starts_over_after_the_last()
    {
        using var game = await VeteranInTheGame.Start();
        var invitable = game.OnVeteran(veteran =>
        {
            for (var recruit = 1; recruit <= 20; recruit++)
                veteran.Realm.Register($"recruit{recruit}", "secret");
            return veteran.Realm.Players.Where(player => player.Alliance() is null).Select(player => player.Id).ToList();
        });
        // The last batch is short, and the pull after it starts over.
        Assert.NotEqual(0, invitable.Count % 10);

        List<long> offered = [];
        var batches = (invitable.Count + 9) / 10;
        for (var pull = 0; pull < batches; pull++)
            offered.AddRange(Batch(game.Client));
        Assert.Equal(invitable, offered);
        Assert.Equal(invitable.Take(10), Batch(game.Client));
    }

    private static List<long> Batch(WireClient client)
    {
        var reply = client.Ask(Alliance, new WireWriter().Byte(ListInvitable).String16("").Int32(10));
        Assert.Equal((0, ListInvitable), (reply.Byte(), reply.Byte()));
        List<long> ids = [];
        for (var left = reply.Int32(); left > 0; left--)
        {
            ids.Add(reply.Int64());
            (_, _, _, _, _, _, _) = (reply.Int64(), reply.String16(), reply.Int32(), reply.Int64(), reply.Int32(), reply.Byte(), reply.Byte());
        }
        return ids;
    }
}
