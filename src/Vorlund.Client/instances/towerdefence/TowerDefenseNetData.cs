namespace Vorlund.Client.Instances;

/// <summary>
/// How the server lets the tower-defence game be played: the ammunition per weapon, the player's hit points, the demo plays
/// left and the combo rules. Until the first reply the game plays with these defaults.
/// </summary>
public sealed class TowerDefenseNetData
{
    public readonly Dictionary<string, int> bulletMapper = new() { [TowerDefenseLogic.gunKey] = 2_000_000, [TowerDefenseLogic.mortarKey] = 300_000 };
    public string? desc;
    public int playerHp = 100;
    public int trainCount = 10;
    public float comboTime = 5;
    public int scorePreCombo = 2;

    /// <summary>The ammunition of a weapon; 0 for one the server did not list.</summary>
    public int GetBullectCount(string weaponId) => bulletMapper.GetValueOrDefault(weaponId);

    /// <summary>Reads the figures after the mode. A cut-off record changes nothing.</summary>
    public void ReadFromNet(NetStream stream)
    {
        var text = stream.ReadString16();
        var hp = stream.ReadInt32();
        var train = stream.ReadInt32();
        var window = stream.ReadFloatText();
        var perCombo = stream.ReadInt32();
        var bullets = new Dictionary<string, int>();
        stream.ReadEach(() => bullets[stream.ReadString16()] = stream.ReadInt32());

        (desc, playerHp, trainCount, comboTime, scorePreCombo) = (text, hp, train, window, perCombo);
        bulletMapper.Clear();
        foreach (var (id, count) in bullets)
            bulletMapper[id] = count;
    }
}
