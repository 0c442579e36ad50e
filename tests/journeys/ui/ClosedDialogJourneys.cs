using System.Runtime.CompilerServices;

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
        "activity_MainView_YLZX", "facebook_Invitation", "CrossServiceBF_FoundTeam", "CrossServiceBF_chatMain",
        AUIManager.ViewFolder + "Territory/allianceManorView", "HUDSkill", "languageView", "Season_MainView",
        AUIManager.ViewFolder + "Territory/worldAllianceLandDetail", "Verification_Entrance",
    ];

    /// <summary>
    /// A dialog that went, closed or taken down with the others as a jump to another screen does, leaves none of its nodes
    /// in memory: each of these held its whole tree until one of its kind opened again, or for the rest of the game.
    /// </summary>
    [Fact]
    public void DialogsThatWentLeaveNoNodeBehind()
    {
        using var pilot = GamePilot.Start("veteran");
        var held = Keepers.Select(template => OpenAndTakeDown(pilot, template)).ToList();
        for (var collection = 0; collection < 2; collection++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Empty(held.Where(dialog => dialog.Root.IsAlive).Select(dialog => dialog.Template));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (string Template, WeakReference Root) OpenAndTakeDown(GamePilot pilot, string template)
    {
        var root = new WeakReference(pilot.Open(template).Node);
        pilot.Eval("DestroyAllDialogWithoutHUD()");
        pilot.Advance(1);
        return (template, root);
    }
}
