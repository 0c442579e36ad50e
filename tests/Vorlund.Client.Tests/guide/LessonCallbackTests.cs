namespace Vorlund.Client.Tests;

/// <summary>
/// What a lesson hands out (a tap on a bubble it pointed at, the close of a talk) can come after the lesson has ended, as when
/// the bubble shows again beside the next talk: it must not end the lesson that runs by then and hold the input for good.
/// </summary>
public sealed class LessonCallbackTests : UITest
{
    [Fact]
    public void ALessonsCallbackActsWhileItRunsAndNotOnceItHasEnded()
    {
        var (guide, calls) = (BGuide.Instance, new List<string>());
        var first = guide.ForThisLesson(() => calls.Add("first"));
        first();
        guide.ActiveGuideComplete();
        var next = guide.ForThisLesson(() => calls.Add("next"));
        first();
        next();

        Assert.Equal(["first", "next"], calls);
        Assert.Null(guide.ForThisLesson(null));
    }

    /// <summary>
    /// A step that points at a button of the main screen before the screen has opened points once it has, and only then: the
    /// screen tells its opening again as it slides back in, which pointed again and ran the tapped step a second time.
    /// </summary>
    [Fact]
    public void AStepThatWaitsForTheMainScreensOpeningRunsOnce()
    {
        const string clips = """<With type="Animator"><clips><item name="in" length="0.5"/><item name="out" length="0.5"/></clips></With>""";
        var hud = AUIManager.HUD = AUIManager.OpenDialog(Define("HUD", $"""
            <Overlay dialogName="HUD" openTransition="animation" openAnimation="in" closeAnimation="out">{clips}
              <Column dock="fill"><Footer><Button key="go" literal="Go"/></Footer></Column>
            </Overlay>
            """));
        var go = hud.Node.FindDescendant("go")!.GetComponentInChildren<Button>(includeInactive: true)!;
        var steps = 0;
        BGuide.Instance.ClickButton(go.Node, AGameConst.ArrowDirection.Up, 200, () => steps++);
        Advance(1);
        Click(go);
        Assert.Equal(1, steps);

        for (var slide = 0; slide < 2; slide++)
        {
            AUIManager.OpenDialog(Define("cover", """<Popup dialogName="cover" hideDialogName="HUD"/>"""));
            Advance(1);
            AUIManager.CloseDialog("cover");
            Advance(1);
            Click(go);
        }

        Assert.Equal(1, steps);
    }
}
