/*
 * Takes the person check from the server's demand to its end, once solved and once left to run
 * out. The server's demand opens the dialog, the dialog leads to a page with a question and
 * pictures, and the right picture yields a token that the server accepts for a reward. Client and
 * server each keep a state of the check, and the tests read both. The helper at the end answers
 * the page's question rightly or wrongly.
 */
using Vorlund.LocalServer;
using static Vorlund.Journeys.Holdings;

namespace Vorlund.Journeys;

/// <summary>The person check that the server asks for: its dialog, the web check against the realm's page, and its token.</summary>
public sealed class VerificationJourneys
{
    [Fact]
    public void ACheckAskedForIsSolvedOnTheRealmsPageAndTheServerTakesItsToken()
    {
        using var pilot = GamePilot.Start("veteran");
        // The check is demanded as waiting for the client; by the time it is read on the server
        // below, it has moved on to the free period.
        pilot.OnServer(player => HumanChecks.Demand(player, HumanChecks.WaitingClient));
        pilot.Wait(VertifyView.DialogName);
        Assert.Equal(VerifyState.VERIFY_STATE_FREE_VERIFY, VerifyController.Instance.State);
        Assert.True(pilot.IsShown(DialogNames.VerificationEntrance));
        pilot.Run(1);
        // The countdown starts from ten minutes, and the prefix accepts 9:50 to 9:59, so a few
        // seconds lost on the way do no harm.
        Assert.StartsWith("00:09:5", pilot.Text("Verification_view/timeTxt"));

        // A result without the page's token is refused, and the dialogs stay.
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_VERTIFY_SUCESS, stream =>
        {
            stream.WriteInt32(1);
            stream.WriteString16("made-up");
        });
        pilot.Settle();
        Assert.Contains("did not pass", pilot.Text("generalTips"));
        Assert.Equal(HumanChecks.Free, pilot.OnServer(player => player.State<HumanCheck>().State));

        pilot.Tap("vertifyBtn");
        pilot.Wait(Vertifing.DialogName);
        pilot.WaitUntil(() => pilot.Has("choices"));
        Tap(pilot, wrong: true);
        Assert.Contains("did not pass", pilot.Text("generalTips"));
        Assert.True(pilot.IsShown(Vertifing.DialogName));

        pilot.Tap("btn_refresh");
        // The page loads its pictures again after a refresh, so the answer has to wait until all
        // four are there.
        pilot.WaitUntil(() => pilot.Find("choices").ChildCount == 4);
        // Counted before the right answer, which adds one of this item as the reward.
        var gold = Items("add_gold_100");
        Tap(pilot, wrong: false);
        Assert.False(pilot.IsShown(Vertifing.DialogName) || pilot.IsShown(VertifyView.DialogName));
        Assert.False(pilot.IsShown(DialogNames.VerificationEntrance));
        Assert.Equal(VerifyState.VERTIFY_STATE_NORMAL, VerifyController.Instance.State);
        Assert.Equal(gold + 1, Items("add_gold_100"));
        // The accepted token is used up, so none is left on the realm's side.
        Assert.Empty(pilot.OnServer(player => player.Realm.State<CheckPages>().Tokens.ToList()));
    }

    [Fact]
    public void AFreePeriodThatEndsForcesTheCheck()
    {
        using var pilot = GamePilot.Start("veteran");
        pilot.OnServer(player => HumanChecks.Demand(player, HumanChecks.Free));
        pilot.Wait(VertifyView.DialogName);
        pilot.Tap("closeBtn1");
        Assert.False(pilot.IsShown(VertifyView.DialogName));
        pilot.Tap("IconGo");
        pilot.Wait(VertifyView.DialogName);
        pilot.Tap("closeBtn1");

        // One second past the ten minutes of the free period. From then on the close button that
        // worked above leaves the dialog open and brings up a tip.
        pilot.Advance(601);
        pilot.Wait(VertifyView.DialogName);
        Assert.True(VerifyController.Instance.ForceVertify);
        pilot.Tap("closeBtn1");
        Assert.True(pilot.IsShown(VertifyView.DialogName));
        Assert.Contains("Finish the check first", pilot.Text("generalTips"));
    }

    private static void Tap(GamePilot pilot, bool wrong)
    {
        var question = pilot.Text("question");
        // The question names its picture in words, and that name leads to the icon to look for.
        // Single fails the test if no picture or more than one matches.
        var icon = HumanChecks.Pictures.Single(picture => question.Contains(picture.Name, StringComparison.Ordinal)).Icon;
        var choices = pilot.Find("choices").Children;
        var right = choices.Single(choice => choice.GetComponentsInChildren<Image>().Last().Sprite?.Name == icon);
        pilot.Tap(wrong ? choices.First(choice => choice != right) : right);
    }
}
