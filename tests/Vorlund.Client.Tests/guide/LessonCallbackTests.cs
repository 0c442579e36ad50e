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
}
