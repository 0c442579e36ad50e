/*
 * Plays one session in which the invitation is accepted, then restarts the same pilot to check
 * that the dismissal outlasts the session.
 */
namespace Vorlund.Journeys;

/// <summary>The main screen's invitation to bind the account: offered once to an unbound commander, and gone once closed.</summary>
public sealed class SocialInvitationJourneys
{
    [Fact]
    public void An_unbound_veteran_is_offered_the_binding_with_its_reward_once_and_never_again()
    {
        using var pilot = GamePilot.Start(new PilotOptions { SocialInvitationDismissed = false });
        pilot.Wait(ViewFacebookInvitation.DialogName);
        Assert.Equal("Verify a mail address", pilot.Text("facebook_binding1"));
        Assert.Contains("Gold", pilot.Text("name1"));
        pilot.Tap("joinBtn");
        pilot.Wait("facebook_binding");
        Assert.False(pilot.IsShown(ViewFacebookInvitation.DialogName));
        // Going on to the binding through joinBtn also counts as dismissal.
        Assert.True(ViewFacebookInvitation.IsDismissed);

        pilot.Restart(again =>
        {
            // Gives the invitation time to appear, since its absence right after the start would
            // prove little.
            again.Run(5);
            Assert.False(again.IsShown(ViewFacebookInvitation.DialogName));
            Assert.True(AUIManager.GetCurrentDialog()?.dialogName == DialogNames.HUD);
        });
    }
}
