namespace Vorlund.Client.City;

// The requests of the skin screens. The server's skin push redraws them; a refusal comes as a tip.
public sealed partial class BaseSkinManager
{
    private const byte ActivateWithGoods = 9;

    public static void SendCompose(string skinId) => Send(ANetCode.INST_SKIN_COMPOSE, skinId);

    public static void SendUpgrade(string skinId) => Send(ANetCode.INST_SKIN_UPGRADE, skinId);

    public static void SendUse(string skinId) => Send(ANetCode.INST_SKIN_USE, skinId);

    public static void SendSelectWashIndex(string skinId, int slot) => Send(ANetCode.INST_SKIN_SELECT_WASH_INDEX, skinId, slot);

    public static void SendWash(string skinId, int slot) => Send(ANetCode.INST_SKIN_WASH, skinId, slot);

    public static void SendApplyWash(string skinId) => Send(ANetCode.INST_SKIN_USE_WASH_ATTR, skinId);

    /// <summary>Spends the items that the goods cost on the skin's time.</summary>
    public static void SendActivate(string goodsId) => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_SHOP_UI_OPERATE, stream =>
    {
        stream.WriteByte(ActivateWithGoods);
        stream.WriteString16(goodsId);
    });

    public BaseSkinData? Owned(string skinId) => DataSource.Find(skin => skin.id == skinId);

    private static void Send(int code, string skinId, int? slot = null) => ANetManager.SocketGameSend(code, stream =>
    {
        stream.WriteString16(skinId);
        if (slot is { } index)
            stream.WriteInt32(index);
    });
}
