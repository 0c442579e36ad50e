namespace Vorlund.Client.Data;

/// <summary>The state of one contact bound to the account, such as "phone" or "wechat".</summary>
public class Verification : INetRecord
{
    public string bindType = "";
    public string account = "";

    /// <summary>0 nothing pending, 1 waiting for the player's code, 2 bound.</summary>
    public byte statetype;

    public static void Clear() => ANetModulesDataAtlas.vertifications.Clear();

    /// <summary>Also starts the wait before another code may be asked for.</summary>
    public void ReadFromNet(NetStream stream)
    {
        bindType = stream.ReadString16();
        account = stream.ReadString16();
        statetype = stream.ReadByte();
        GameTimerManager.Add(GameTimerType.VerificationTimer, stream.Read<BuildingTimer>(), GameTimerType.VerificationTimer);
    }
}
