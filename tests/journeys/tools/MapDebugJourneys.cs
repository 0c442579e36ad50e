using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>The developer's map debug panel, which the settings offer only while the developer setting is on.</summary>
public sealed class MapDebugJourneys
{
    [Fact]
    public void ThePanelIsOfferedOnlyWithTheSettingAndSendsItsRequests()
    {
        using var pilot = GamePilot.Start("veteran");
        Assert.False(MapDebugHelper.IsEnabled);
        pilot.OpenSettings();
        pilot.Settle();
        Assert.False(pilot.Has(MapDebugHelper.SettingRow));
        pilot.Back();

        AppConfig.SetValue(AppConfig.Key.MapDebugTool, "true");
        pilot.Tap("settings");
        pilot.Wait("gameSettingView");
        pilot.Settle();
        pilot.Tap(MapDebugHelper.SettingRow);
        pilot.Wait(MapDebugHelper.DialogName);

        pilot.Tap("togglePhysic");
        Assert.True(ATiledMap.Instance.debugPhysic);
        pilot.Tap("togglePhysic");
        Assert.False(ATiledMap.Instance.debugPhysic);

        // The leader renames the rank titles on the server; the fixed science and goods are none of this game's.
        pilot.Tap("text:Rename the rank titles");
        pilot.Settle();
        Assert.Equal(["Tester0", "Tester1", "Tester2", "Tester3"],
            pilot.OnServer(player => player.Alliance()!.RankTitles.OrderBy(title => title.Key).Select(title => title.Value).ToList()));
        pilot.Tap("text:Level up Tech213");
        pilot.Wait("generalTips");
    }
}
