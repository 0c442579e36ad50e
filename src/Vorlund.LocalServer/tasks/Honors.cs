namespace Vorlund.LocalServer;

/// <summary>The achievements: five stages each, counted over the whole life of the account, with a reward for each stage.</summary>
public static class Honors
{
    private const int ClaimStage = 80;
    private const int HonorWall = 81;
    private const int HonorModule = 10042;
    private const int Stages = 5;

    public static void Push(Player player, bool always = false) => QuestNews.Send(player, HonorModule, always, writer =>
        writer.List(player.Realm.Tables.Get<HonorwallRow>(), (record, honor) =>
        {
            var received = player.State<HonorBook>().Received.GetValueOrDefault(honor.Id);
            var current = Stage(player, honor, Math.Min(received, Stages - 1));
            record.String16(honor.Id).Int32(Completed(player, honor)).Int32(received)
                .Int32(Math.Min(current.Condition.Progress(player, 0), current.Stage));
        }));

    [LoginPush]
    private static void PushAtLogin(Player player) => Push(player, always: true);

    [Instruction(HonorWall)]
    private static void OnHonorWall(Request request) => Push(request.Player, always: true);

    [Instruction(ClaimStage)]
    private static void OnClaimStage(Request request)
    {
        var (player, id, stage) = (request.Player, request.String16(), request.Int32());
        var honor = player.Realm.Tables.Get<HonorwallRow>()[id];
        var received = player.State<HonorBook>().Received;
        Refusal.Unless(stage == received.GetValueOrDefault(id) + 1 && stage <= Completed(player, honor), "msg_task_not_done");

        received[id] = stage;
        player.Grant(Goods.Parse([honor.RewardNum[stage - 1]]));
        Push(player);
    }

    /// <summary>The honours whose every stage is met, in table order.</summary>
    public static List<string> Earned(Player player) =>
        [.. player.Realm.Tables.Get<HonorwallRow>().Where(honor => Completed(player, honor) == Stages).Select(honor => honor.Id)];

    /// <summary>The share of all the achievements' stages that are met.</summary>
    public static double Completion(Player player)
    {
        var honors = player.Realm.Tables.Get<HonorwallRow>();
        return honors.Count == 0 ? 0 : honors.Sum(honor => Completed(player, honor)) / (double)(honors.Count * Stages);
    }

    /// <summary>The number of stages met in a row from the first.</summary>
    private static int Completed(Player player, HonorwallRow honor) =>
        Enumerable.Range(0, Stages).TakeWhile(index => Stage(player, honor, index) is var task
            && task.Condition.Progress(player, 0) >= task.Stage).Count();

    private static Task2Row Stage(Player player, HonorwallRow honor, int index) =>
        player.Realm.Tables.Get<Task2Row>()[honor.HonorLink[index]];
}
