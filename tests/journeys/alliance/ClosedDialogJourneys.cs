/*
 * Opens a dialog in the veteran's game, keeps only a weak reference to the object behind its
 * static Instance, closes the dialog and checks that garbage collection frees that object. The
 * theory runs once for each name in Dialogs. Open turns the name into taps, by way of the world
 * map or the alliance panel, and returns the dialog's node name with the reference.
 */
using System.Runtime.CompilerServices;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

/// <summary>
/// A dialog that keeps the open one of its kind for pushes and timers lets go of it as it closes: before, a closed one stayed
/// in memory, with every node and text below it, until the next of its kind opened.
/// </summary>
public class ClosedDialogJourneys
{
    /// <summary>
    /// "offices" has no case of its own in Open and falls to the default, as would a new name added
    /// here without one.
    /// </summary>
    public static TheoryData<string> Dialogs =>
        ["warehouse upgrade", "mine gatherers", "inactive members list", "offices"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void AClosedDialogIsLetGo(string dialog)
    {
        using var pilot = GamePilot.Start("veteran");
        var (name, held) = Open(pilot, dialog);
        // Proves that the reference had a living target while the dialog was open, so the last
        // assertion tells of the closing.
        Assert.True(held.IsAlive);
        pilot.Tap($"{name}/close");
        pilot.WaitUntil(() => !pilot.IsShown(name), $"the {dialog} to close");
        pilot.Settle();
        // An object with a finalizer outlives the collection that finds it unreachable; the second
        // round can free it and what it kept.
        for (var collection = 0; collection < 2; collection++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(held.IsAlive, $"The closed {dialog} is still held.");
    }

    /// <summary>
    /// Each case waits for its dialog before Hold reads Instance, since Hold throws on null. Only a
    /// weak reference goes back, as a strong one could itself keep the dialog alive.
    /// </summary>
    private static (string Name, WeakReference Held) Open(GamePilot pilot, string dialog)
    {
        switch (dialog)
        {
            case "warehouse upgrade":
                OnTile(pilot, pilot.OnServer(player => player.Realm.World().All<MapWarehouse>()
                    .First(entry => entry.AllianceId == player.Profile().AllianceId).Tile), "Upgrade");
                pilot.Wait(ViewUnionStorageLevelUpLogic.DialogName);
                return (ViewUnionStorageLevelUpLogic.DialogName, Hold(() => ViewUnionStorageLevelUpLogic.Instance));
            case "mine gatherers":
                // The server gives the tile, so the tap lands on the alliance's own mine; First
                // throws if there is none.
                OnTile(pilot, pilot.OnServer(player => player.Realm.World().All<MapAllianceMine>()
                    .First(entry => entry.AllianceId == player.Profile().AllianceId && entry.Key == "SuperFood").Tile), "Gatherers");
                pilot.Wait(ViewUnionSuperMineLogic.DialogName);
                return (ViewUnionSuperMineLogic.DialogName, Hold(() => ViewUnionSuperMineLogic.Instance));
            case "inactive members list":
                InAlliance(pilot, "btn_manage", "allianceManageView");
                pilot.Tap("btn_clear");
                pilot.Wait("alliance_clearMainView");
                return ("alliance_clearMainView", Hold(() => ViewUnionMemberClearListAdapter.Instance));
            default:
                InAlliance(pilot, "btn_allianceMilitary", "allianceMilitaryRankView");
                return ("allianceMilitaryRankView", Hold(() => AllianceMilitaryRankView.Instance));
        }
    }

    private static void OnTile(GamePilot pilot, Tile tile, string choice)
    {
        pilot.EnterWorld();
        pilot.TapTile(tile.X, tile.Y);
        pilot.Wait("modulesDialogWorld");
        pilot.TapPopup(choice);
    }

    private static void InAlliance(GamePilot pilot, string button, string view)
    {
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap(button);
        pilot.Wait(view);
    }

    /// <summary>Out of line, so that nothing on this frame keeps what it read.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Hold(Func<object?> read) =>
        new(read() ?? throw new InvalidOperationException("The dialog keeps no open one."));
}
