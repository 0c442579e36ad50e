using System.Text.Json;
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Instances;

/// <summary>
/// The tower-defence game's play data and mode, its two requests and their replies, the drop draw and the reward list.
/// Mode 0 is a demo game (no score, no rewards), 1 a real game and 2 only asks for the figures.
/// </summary>
public static class TowerDefenseUtils
{
    public const int DemoMode = 0, RealMode = 1, InfoMode = 2;
    public const string humanType = "monster_human";
    public const string tank1Type = "monster_tank";
    public const string tank2Type = "monster_che";
    public const string planeType = "monster_plane";

    /// <summary>The view row of the game, and that of the figures alone.</summary>
    public const string GameView = "FireBall", InfoView = "activityFireBallView2";

    public static int realState = RealMode;
    public static TowerDefenseNetData netData = new();
    public static byte result;
    public static int resultInfo;

    public static int RealState => realState;

    public static bool IsReal => realState == RealMode;

    public static void LetsRockFake()
    {
        realState = DemoMode;
        LetsRock(DemoMode);
    }

    public static void LetsRockReal()
    {
        realState = RealMode;
        LetsRock(RealMode);
    }

    /// <summary>Asks for the figures alone, which open in a dialog of their own.</summary>
    public static void GetBulletInfo() => LetsRock(InfoMode);

    public static void LetsRock(int mode) => ANetManager.SocketGameSend(INSTRUCTION_TD_BULLET_COUNT, stream => stream.WriteInt32(mode));

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TD_BULLET_COUNT)]
    public static void GetBulletCountReceived(NetStream stream) => Read(stream);

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TD_BULLET_COUNT)]
    public static void GetBulletCountEvent()
    {
        if (result != 0)
            return;
        switch (resultInfo)
        {
            case InfoMode:
                AGameTools.ShowDialog(InfoView);
                break;
            case DemoMode when netData.trainCount < 1:
                AGameTools.ShowTip("no_train_count");
                break;
            case DemoMode or RealMode:
                AGameTools.ShowDialog(GameView);
                break;
        }
    }

    /// <summary>
    /// The stored setting that keeps the result of a game until the server answers it. A game cut off by a broken line closes
    /// as the game logs in again, and one cut off by a quit as the program ends, and their results go nowhere; the next entry
    /// into the game of the account that played sends it again.
    /// </summary>
    public const string UnansweredSetting = "TowerDefenceUnanswered";

    /// <summary>The result that waits for the server's answer, if any.</summary>
    public static UnansweredResult? Unanswered
    {
        get
        {
            try
            {
                return Settings.Has(UnansweredSetting)
                    ? JsonSerializer.Deserialize<UnansweredResult>(Settings.GetString(UnansweredSetting))
                    : null;
            }
            catch (JsonException error)
            {
                ADebug.LogWarning("The stored result of a beach defence is not one: {0}", error.Message);
                return null;
            }
        }
    }

    /// <summary>Keeps a result until the server answers it.</summary>
    public static void AwaitAnswer(UnansweredResult result)
    {
        Settings.Set(UnansweredSetting, JsonSerializer.Serialize(result));
        Settings.Save();
    }

    /// <summary>Sends a result that a broken line or a quit kept from the server, once its player is back in the game.</summary>
    public static void SendUnanswered()
    {
        if (Unanswered is { } left && left.Account == ANetModulesDataAtlas.userInfo.tavId)
            TowerDefenseRecord.From(left).SendResult(left.IsReal);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_TD_SEND_RESULT)]
    public static void SendResultReceived(NetStream stream)
    {
        if (Settings.Has(UnansweredSetting))
        {
            Settings.Remove(UnansweredSetting);
            Settings.Save();
        }

        Read(stream);
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_TD_SEND_RESULT)]
    public static void SendResultEvent()
    {
        if (result == 0)
            ViewTowerDefenceInfo.instance.Live()?.RefreshDialog();
    }

    /// <summary>
    /// Both replies: the result, and on success the mode and the play data. The result is taken only with the rest, so that a
    /// reply cut off leaves the last one's result, mode and figures.
    /// </summary>
    private static void Read(NetStream stream)
    {
        var code = stream.ReadByte();
        if (code != 0)
        {
            result = code;
            return;
        }

        var mode = stream.ReadInt32();
        netData.ReadFromNet(stream);
        (result, resultInfo) = (code, mode);
    }

    /// <summary>Drop entries "type:item:rate:count" as records; an entry with fewer fields is left out.</summary>
    public static List<DropInfo> ToDropInfoArray(IEnumerable<string>? droplist) =>
        [.. (droplist ?? []).Select(DropInfo.Parse).OfType<DropInfo>()];

    /// <summary>
    /// Draws one entry by weight, and gives its item and count; an empty list drops nothing. A draw of r in [0, total) takes the
    /// first entry whose running weight reaches r.
    /// </summary>
    public static int DropRewardSimple(IEnumerable<string>? droplist, out string itemId, Func<int, int>? draw = null)
    {
        itemId = "";
        var drops = ToDropInfoArray(droplist);
        if (drops.Count == 0)
            return 0;
        var total = drops.Sum(drop => drop.rate);
        var r = total > 0 ? (draw ?? (range => Dice.Range(0, range)))(total) : 0;
        var picked = drops[0];
        var running = 0;
        foreach (var drop in drops)
        {
            running += drop.rate;
            if (running >= r)
            {
                picked = drop;
                break;
            }
        }

        itemId = picked.itemId;
        return picked.rewardCount;
    }

    /// <summary>x in [-200, 200], y in [-200, 0].</summary>
    public static Vector2 RandomVector2() => new(Dice.Range(-200f, 200f), Dice.Range(-200f, 0f));

    /// <summary>Shows the running game's drops in the cells under the parent, making cells as they are needed.</summary>
    public static void SetRewardList(Node? parent)
    {
        if (!parent.Exists() || TowerDefenseLogic.instance.Live() is not { } game)
            return;
        foreach (var child in parent.Children)
            child.SetActive(false);
        var index = 0;
        foreach (var (itemId, count) in game.record.RewardRecordInfos)
        {
            var cell = index < parent.ChildCount ? parent.Children[index] : game.rewardPrefab is { } prefab ? prefab.Instantiate(parent) : null;
            index++;
            if (cell is null)
                continue;
            cell.SetActive(true);
            cell.GetComponent<TowerDefenseRewardCell>()?.SetData(itemId, count);
            cell.SetParent(parent);
        }
    }
}

/// <summary>One entry of a monster's drops: its item, its weight in the draw and how many drop.</summary>
public sealed record DropInfo(string itemType, string itemId, int rate, int rewardCount)
{
    public static DropInfo? Parse(string entry) =>
        entry.Split(':') is [var type, var item, var rate, var count]
        && int.TryParse(rate, CultureInfo.InvariantCulture, out var weight) && int.TryParse(count, CultureInfo.InvariantCulture, out var amount)
            ? new DropInfo(type, item, weight, amount)
            : null;
}
