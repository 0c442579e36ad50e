using static Vorlund.Client.Net.ANetCode;

namespace Vorlund.Client.Instances;

/// <summary>What one game of tower defence has done: shots per weapon, kills per monster, drops per item and combos.</summary>
public sealed class TowerDefenseRecord
{
    public int combo;
    public int killScore;

    // Insertion order is the order on the wire.
    public readonly OrderedDictionary<string, int> bulletRecord = [];
    public readonly OrderedDictionary<string, int> killEnemyRecord = [];
    public readonly OrderedDictionary<string, int> rewardRecord = [];

    public OrderedDictionary<string, int> RewardRecordInfos => rewardRecord;

    /// <summary>Starts a game's counts again; the shots stay with the game's view.</summary>
    public void Initialize()
    {
        combo = 0;
        killScore = 0;
        killEnemyRecord.Clear();
        rewardRecord.Clear();
    }

    public void BulletRecord(string weaponId) => Add(bulletRecord, weaponId, 1);

    public void KillEnemyRecord(Beachlandmonster monster)
    {
        killScore += monster.score;
        Add(killEnemyRecord, monster.id, 1);
    }

    public void RewardRecord(string itemId, int count) => Add(rewardRecord, itemId, count);

    public void ComboRecord() => combo++;

    public int GetAllScore() => killScore + combo * TowerDefenseUtils.netData.scorePreCombo;

    /// <summary>The kills of monsters of one kind, which is the template that their rows name.</summary>
    public int GetKillEnemyCount(string kind) => killEnemyRecord
        .Where(entry => ADataAtlasManager.GetDataWithTypeById<Beachlandmonster>(entry.Key)?.monsterprefab == kind)
        .Sum(entry => entry.Value);

    /// <summary>
    /// Sends the game's result; once it has gone, the counts start again. The result is kept until the server answers it, for
    /// a line that breaks first, or a quit, loses it (<see cref="TowerDefenseUtils.UnansweredSetting"/>).
    /// </summary>
    public void SendResult(bool isReal)
    {
        TowerDefenseUtils.AwaitAnswer(new UnansweredResult(ANetModulesDataAtlas.userInfo.tavId, isReal, new(bulletRecord),
            new(killEnemyRecord), new(rewardRecord), combo, killScore));
        ANetManager.SocketGameSend(INSTRUCTION_TD_SEND_RESULT, stream =>
        {
            stream.WriteInt32(isReal ? 1 : 0);
            Serialize(stream);
        }, () =>
        {
            Initialize();
            ADebug.Log("send message INSTRUCTION_TD_SEND_RESULT");
        });
    }

    /// <summary>The record of a result kept for the server's answer.</summary>
    public static TowerDefenseRecord From(UnansweredResult result)
    {
        var record = new TowerDefenseRecord { combo = result.Combo, killScore = result.KillScore };
        foreach (var (from, to) in new[] { (result.Shots, record.bulletRecord), (result.Kills, record.killEnemyRecord), (result.Drops, record.rewardRecord) })
        {
            foreach (var (key, value) in from)
                to[key] = value;
        }

        return record;
    }

    public void Serialize(NetStream stream)
    {
        DictionarySerialize(bulletRecord, stream);
        DictionarySerialize(killEnemyRecord, stream);
        DictionarySerialize(rewardRecord, stream);
        stream.WriteInt32(combo);
    }

    public static void DictionarySerialize(OrderedDictionary<string, int> map, NetStream stream)
    {
        stream.WriteInt32(map.Count);
        foreach (var (key, value) in map)
        {
            stream.WriteString16(key);
            stream.WriteInt32(value);
        }
    }

    private static void Add(OrderedDictionary<string, int> map, string key, int amount) =>
        map[key] = map.GetValueOrDefault(key) + amount;
}
