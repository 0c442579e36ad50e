namespace Vorlund.LocalServer;

/// <summary>The small rewards about a city that have been claimed on one day, by event type.</summary>
public sealed class CityEventState
{
    public long Day { get; set; }
    public Dictionary<string, int> Claimed { get; } = [];
}

/// <summary>Bubbles, a case and planes hold a little gold, a few times a day.</summary>
internal static class CityEvents
{
    private const int Claim = 189;
    private const int EventModule = 10102;
    private const int GoldModule = 10104;

    private static readonly Dictionary<string, (int PerDay, int Gold)> Kinds = new()
    {
        ["event.bubble"] = (2, 2),
        ["event.case"] = (1, 5),
        ["event.aircraft"] = (3, 3),
    };

    [LoginPush]
    private static void PushAll(Player player)
    {
        foreach (var type in Kinds.Keys)
            Push(player, type);
    }

    [Instruction(Claim)]
    private static void OnClaim(Request request)
    {
        var (player, type, parameter) = (request.Player, request.String16(), request.Int32());
        request.OnRefusal(reply => reply.Byte(1).String16(type).Int32(parameter));
        Refusal.Unless(Kinds.ContainsKey(type) && Left(player, type) > 0, "msg_city_event_gone");
        var claimed = ClaimedToday(player);
        claimed[type] = claimed.GetValueOrDefault(type) + 1;
        player.Grant(Goods.Gold, Kinds[type].Gold);
        player.Push(GoldModule).Int32(Kinds[type].Gold);
        request.Ok().String16(type).Int32(parameter);
        // The reply removes the object that was tapped. A lower count before it would shuffle all bubbles.
        request.AfterReply(() => Push(player, type));
    }

    private static void Push(Player player, string type) => player.Push(EventModule).String16(type).Int32(Left(player, type));

    private static int Left(Player player, string type) => Kinds[type].PerDay - ClaimedToday(player).GetValueOrDefault(type);

    private static Dictionary<string, int> ClaimedToday(Player player)
    {
        var state = player.State<CityEventState>();
        if (state.Day != player.Realm.Today)
            state.Claimed.Clear();
        state.Day = player.Realm.Today;
        return state.Claimed;
    }
}
