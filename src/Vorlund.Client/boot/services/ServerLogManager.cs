namespace Vorlund.Client.Boot;

/// <summary>Tells the game server which goods the player has looked at. The labels are those of the server's statistics.</summary>
public static class ServerLogManager
{
    public const string details = "details";

    public static void ServerLog(int tab, string operation, params string[] pairs) =>
        ServerLog(tab switch { 0 => "VIP卡", 1 or 2 => "特殊热卖", 3 => "金币商城", _ => "未知" }, operation, pairs);

    /// <summary>An odd last text is not sent.</summary>
    public static void ServerLog(string tab, string operation, params string[] pairs) =>
        ANetManager.SocketGameSend(ANetCode.Server_Log, stream =>
    {
        stream.WriteString16(tab);
        stream.WriteString16(operation);
        stream.WriteInt32(pairs.Length / 2);
        foreach (var text in pairs.SkipLast(pairs.Length % 2))
            stream.WriteString16(text);
    });

    public static string[] getInfos(IEnumerable<GoldExchangeItem>? goods) =>
        [.. (goods ?? []).SelectMany(good => new[] { good.id, good.productId })];
}
