namespace Vorlund.Client.Data;

/// <summary>The player's VIP level, points and running VIP time.</summary>
public class VipInfo : INetRecord
{
    public const byte Active = 1;

    public byte level;
    public int exp;
    public byte state;
    public BuildingTimer time = new();

    /// <summary>Reads the whole record before it takes it, so that a push that breaks off changes nothing.</summary>
    public virtual void ReadFromNet(NetStream stream)
    {
        var (newLevel, newExp, newState) = (stream.ReadByte(), stream.ReadInt32(), stream.ReadByte());
        var countdown = newState == Active ? stream.Read<BuildingTimer>() : null;
        var levelBefore = level;
        (level, exp, state) = (newLevel, newExp, newState);
        if (countdown is not null)
        {
            time = countdown;
            ViewVipLogic.AddGameTimer();
        }

        ViewViplevelUpShowLogic.OnLevelChanged(levelBefore, level);
    }

    public void ClearData() => (level, exp, state) = (0, 0, 0);
}
