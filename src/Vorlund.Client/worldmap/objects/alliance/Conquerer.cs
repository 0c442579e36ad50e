namespace Vorlund.Client.World;

/// <summary>The alliance that conquered a neutral city, and what each of its attackers did.</summary>
public sealed class Conquerer : INetRecord
{
    public readonly List<AttackerDamage> attackerDamages = [];
    public string unionName = "";
    public string leaderName = "";

    public void ReadFromNet(NetStream stream)
    {
        unionName = stream.ReadString16();
        leaderName = stream.ReadString16();
        stream.ReadList(attackerDamages, entry => new AttackerDamage(entry.ReadString16(), entry.ReadInt32()));
    }

    public sealed record AttackerDamage(string playerName, int killCount);
}
