namespace Vorlund.LocalServer;

/// <summary>Raised at login: each feature turns on the switches of its own menu entries. Any other switch is off.</summary>
public sealed class ListingSwitches
{
    private const int SwitchModule = 10087;

    private readonly Dictionary<string, int> orders = [];

    /// <summary>Menus list lower orders first.</summary>
    public void TurnOn(string name, int order = 0) => orders[name] = order;

    [LoginPush(LoginOrder.Rules)]
    private static void Push(Player player)
    {
        var switches = new ListingSwitches();
        player.Raise(switches);
        player.Push(SwitchModule)
            .List(switches.orders, (writer, entry) => writer.String16(entry.Key).Bool(value: true).Int32(entry.Value));
    }
}
