using Vorlund.LocalServer;

namespace Vorlund.Journeys;

public sealed class TutorialJourneys
{
    [Fact]
    public void ANewcomerIsLedFromTheOpeningBattleToTheEndOfTheTutorial()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        Journeys.Tutorial.Play(pilot);

        Assert.True(BGuide.Instance.IsForceGuideOver());
        Assert.Contains(Vorlund.LocalServer.Tutorial.LastGuide, pilot.OnServer(player => player.Profile().SeenGuides.ToList()));
        Assert.True(AUIManager.instance.eventSystem.Node.Active);
    }

    [Fact]
    public void ATutorialLeftHalfwayGoesOnWithTheLessonItStoodAtAndNoOpening()
    {
        const string halfway = "finish the upgrade for free";
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        Journeys.Tutorial.Play(pilot, until: halfway);
        pilot.Restart(again =>
        {
            Assert.Null(CGMapManager.instance);
            again.WaitUntil(() => BGuide.Instance.activeGuide?.id == "FTUE_PHASE_0008", "the lesson left halfway");
            Journeys.Tutorial.Play(again, from: halfway);
            Assert.True(BGuide.Instance.IsForceGuideOver());
        });
    }
}
