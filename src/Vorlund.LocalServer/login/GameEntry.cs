namespace Vorlund.LocalServer;

/// <summary>What the enter-game reply says about an account.</summary>
public sealed class EntryState
{
    /// <summary>True makes the client play the opening and start the tutorial.</summary>
    public bool IsNew { get; set; }
}

/// <summary>Entering the game, and keeping the connection alive.</summary>
internal static class GameEntry
{
    internal const int EnterGame = 1;
    private const int SocketCheck = 4096;
    internal const int Heartbeat = 0x10000002;

    /// <summary>Answers a connection that has not logged in. Only its wish to enter gets a reply.</summary>
    public static void TurnAway(Outbox outbox, int instruction)
    {
        if (instruction == EnterGame)
        {
            outbox.Reply(EnterGame, new WireWriter().With(reply => WriteRefusal(reply, "login_expired")));
        }
    }

    [Instruction(EnterGame)]
    private static void Enter(Request request)
    {
        request.SkipRest();
        request.OnRefusal(reply => WriteRefusal(reply, "LoginFailed"));
        request.Realm.Features.PushLogin(request.Player, afterReply: false);
        const int firstEntryAfterMerge = 0;
        var entry = request.Player.State<EntryState>();
        request.Ok().Int32(entry.IsNew ? 0 : 1).Int32(firstEntryAfterMerge);

        // The opening plays once: a later entry, even in the middle of the tutorial, leads to the city.
        entry.IsNew = false;
        request.AfterReply(() => request.Realm.Features.PushLogin(request.Player, afterReply: true));
    }

    [Instruction(Heartbeat)]
    private static void Beat(Request request) =>
        request.Ok().Int64(request.Realm.Now).Int64(request.Realm.Now - request.Realm.OpenedAt);

    [Instruction(SocketCheck)]
    private static void Check(Request request) => request.Ok();

    private static void WriteRefusal(WireWriter reply, string textId) => reply.Byte(1).Int32(0).String16(textId);
}
