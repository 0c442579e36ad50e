using System.Runtime.CompilerServices;
using Vorlund.Client.Activities;
using Vorlund.Client.Alliances;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public class ClosedDialogJourneys
{
    /// <summary>
    /// Dialogs whose views kept a part of themselves where the next of their kind would find it: the banner strip, the mech
    /// centre's pages, the activity centres' lists, a chat's laid-out texts, the alliance's land list and the team screens
    /// themselves; the skills' selected cell, the language list's select mark and the season centre's panels, each kept in a
    /// static until the next of its kind opened; a territory panel and the verification's entrance, kept by the controllers
    /// that last the game.
    /// </summary>
    private static readonly string[] Keepers =
    [
        "chargeCouponView", "monthCard_infoView", "mechMainView", "activity_MainView", "activityCenterView2",
        "activity_MainView_YLZX", "facebook_Invitation", "CrossServiceBF_FoundTeam",
        AUIManager.ViewFolder + "Territory/allianceManorView", "HUDSkill", "languageView", "Verification_Entrance",
    ];

    /// <summary>
    /// Keepers that show only what the player's state gives them, and so are reached as a player reaches them: the season
    /// centre from the main screen, the team's chat from the team's screen once signed up, and the land's panel from a tile
    /// of the alliance's land. Opened with no state they were blank: each shows what it is there for.
    /// </summary>
    private static readonly (string Template, Action<GamePilot> Reach, Action<GamePilot> Shows)[] KeepersOfState =
    [
        (ViewSeasonActivityCenterLogic.SeasonView, pilot => pilot.Tap("panel_CompetitionSeason"),
            pilot => Assert.Matches(@"^[\d,]+/[\d,]+$", pilot.Text("num_Progress"))),
        (TeamChatLogic.DialogName, pilot =>
        {
            pilot.JoinOpenTeam();
            pilot.Tap("chatBtn");
        }, _ => Assert.NotEqual(0, TeamChatListView.instance!.ShownCount)),
        (WorldAllianceLandDetailView.DialogName, pilot =>
        {
            var tile = pilot.OnServer(player =>
            {
                var world = player.Realm.World();
                var alliance = player.Profile().AllianceId;
                return World.TilesOutwardFrom(world.FortressOf(alliance)!.Tile.Offset(0, 6))
                    .First(near => world.IsFree(near, 1) && world.LandOwner(near) == alliance);
            });
            pilot.EnterWorld();
            pilot.LookAt(tile.X, tile.Y);
            pilot.TapTile(tile.X, tile.Y);
            pilot.TapPopup("Land");
        }, pilot => Assert.Equal(
            ("Alliance Land", "Northern Wardens"), (pilot.Text("m_titleText"), pilot.Text("m_belongTextUnionText")))),
    ];

    /// <summary>
    /// A dialog that went, closed or taken down with the others as a jump to another screen does, leaves none of its nodes
    /// in memory: each of these held its whole tree until one of its kind opened again, or for the rest of the game.
    /// </summary>
    [Fact]
    public void DialogsThatWentLeaveNoNodeBehind()
    {
        using var pilot = GamePilot.Start("veteran");
        var held = Keepers.Select(template => TakeDown(pilot, template, pilot.Open(template)))
            .Concat(KeepersOfState.Select(keeper => TakeDown(pilot, keeper.Template, Reach(pilot, keeper))))
            .ToList();
        for (var collection = 0; collection < 2; collection++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Empty(held.Where(dialog => dialog.Root.IsAlive).Select(dialog => dialog.Template));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Dialog Reach(GamePilot pilot, (string Template, Action<GamePilot> Reach, Action<GamePilot> Shows) keeper)
    {
        keeper.Reach(pilot);
        var dialog = pilot.Wait(keeper.Template);
        keeper.Shows(pilot);
        return dialog;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (string Template, WeakReference Root) TakeDown(GamePilot pilot, string template, Dialog dialog)
    {
        var root = new WeakReference(dialog.Node);
        pilot.Eval("DestroyAllDialogWithoutHUD()");
        pilot.Advance(1);
        return (template, root);
    }
}
