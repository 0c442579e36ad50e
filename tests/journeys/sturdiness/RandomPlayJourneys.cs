namespace Vorlund.Journeys.Sturdiness;

/// <summary>A short run of the random player. docs/pilot.md tells how to make a long one.</summary>
public sealed class RandomPlayJourneys
{
    [Theory]
    [InlineData("new")]
    [InlineData("veteran")]
    public void RandomPlayRaisesNoErrorAndNeverLocksTheGame(string account)
    {
        using var pilot = GamePilot.Start(account);
        pilot.PlayAtRandom(seed: 1, steps: 250);
    }

    /// <summary>From the first start: the tutorial's opening keeps input off for longer than anything else may.</summary>
    [Fact]
    public void RandomPlayFromTheFirstStartWaitsOutTheOpening()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        pilot.PlayAtRandom(seed: 1, steps: 40);
    }

    /// <summary>
    /// A lesson's mask holds the city still, so that its hole stays over what the lesson points at while the player taps about:
    /// with the city scrolled under it, the hole lay over another building, and nothing could end the lesson.
    /// </summary>
    [Fact]
    public void RandomPlayUnderALessonsMaskLeavesTheCityWhereTheLessonPointsAt()
    {
        using var pilot = Tutorial.StartNewcomer(until: "call the riflemen out");
        pilot.WaitUntil(() => GuideMask.instance.Exists(), "the lesson's mask");
        var (mask, city) = (GuideMask.instance!, CityMapManager.myScrollRect!.Content.Position);
        pilot.PlayAtRandom(seed: 1, steps: 30);
        Assert.True(!mask.Exists() || CityMapManager.myScrollRect!.Content.Position == city, "The city moved under the lesson's mask.");
    }

    /// <summary>
    /// The arrow and its halo over the button that a lesson points at let taps through to it: counted as covering it, the
    /// button was never tapped, and the lesson never ended.
    /// </summary>
    [Fact]
    public void RandomPlayTapsWhatALessonPointsAtThroughItsArrow()
    {
        using var pilot = Tutorial.StartNewcomer(until: "open the mail");
        pilot.WaitUntil(() => BGuide.Instance.arrowGo is not null, "the mail's button to be pointed at");
        var lesson = BGuide.Instance.activeGuide?.id;
        pilot.PlayAtRandom(seed: 1, steps: 30);
        Assert.Contains(lesson, BGuide.Instance.happendList);
    }
}
