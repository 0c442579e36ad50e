namespace Vorlund.Client.Data;

/// <summary>The player's VIP level, points and running VIP time.</summary>
public class VipInfo : INetRecord
{
    public const byte Active = 1;

    public byte level;
    public int exp;
    public byte state;
    public readonly BuildingTimer time = new();

    public virtual void ReadFromNet(NetStream stream)
    {
        var levelBefore = level;
        level = stream.ReadByte();
        exp = stream.ReadInt32();
        state = stream.ReadByte();
        if (state == Active)
        {
            time.ReadFromNet(stream);
            ViewVipLogic.AddGameTimer();
        }

        ViewViplevelUpShowLogic.OnLevelChanged(levelBefore, level);
    }

    public void ClearData() => (level, exp, state) = (0, 0, 0);
}
