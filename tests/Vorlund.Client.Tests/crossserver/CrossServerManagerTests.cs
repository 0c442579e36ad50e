/*
 * Follows the cross-server mode through login replies, a direct switch and the configuration,
 * counting how often the change event fires and checking the resource paths that result.
 */
namespace Vorlund.Client.Tests;

public class CrossServerManagerTests : GameTest
{
    [Fact]
    public void TheLoginReplySetsTheModeUnlessTheConfigurationForcesIt()
    {
        var manager = CrossServerManager.Instance;
        var changes = 0;
        manager.CrossServerChangeEvent.Add(() => changes++);
        var crossWorld = JsonText.Parse("""{"server_list": {"isCrossServer": true, "serverName": "Rift"}}""");

        manager.InitWithJson(crossWorld);
        // The same reply again changes nothing, so the event stays at one call.
        manager.InitWithJson(crossWorld);
        Assert.Equal((1, "Rift"), (changes, ViewHUDLogic.crossEntrance_HUD.serverName));
        // All the cross-server paths come before the plain ones, which remain as a fallback.
        Assert.Equal(["cross/a", "cross/b", "a", "b"], manager.GetCrossPath(["a", "b"]));

        // A reply that does not mention the mode turns it off, the second change.
        manager.InitWithJson(JsonText.Parse("""{"server_list": {}}"""));
        Assert.Equal(["a"], manager.GetCrossPath(["a"]));

        AppConfig.SetValue(AppConfig.Key.ForceCrossServer, "true");
        // With the mode forced, asking for it to be off turns it on, the third change.
        manager.SetActiveCross(false);
        Assert.Equal((3, true), (changes, manager.IsActiveCross));
    }
}
