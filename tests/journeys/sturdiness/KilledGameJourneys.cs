using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>The newcomer's hour, with client and server killed while the server's timers run for what it has answered.</summary>
public sealed class KilledGameJourneys
{
    /// <summary>
    /// Frames among which the moment of a kill is chosen, a little more than the newcomer's hour, the veteran's day, the mech
    /// chapter and the veteran's tour run (4,025, 762, 21,551 and 14,268 when last counted): a moment past the end kills the game
    /// after its last step, while one short of the end would leave the last steps never killed, as the chapter's march with its
    /// mech was when it was chosen among 20,000. Count them again when a journey grows.
    /// </summary>
    private const int HourFrames = 4300, DayFrames = 800, ChapterFrames = 22600, TourFrames = 15000;

    /// <summary>
    /// The steps after which the game dies: with an upgrade, a training, a march, a research and a healing under way, and
    /// once an alliance has been joined and talked in, an offer bought after the day's sign-in, and a report read.
    /// </summary>
    private static readonly HashSet<string> Kills =
    [
        "start upgrading the centre", "start training", "attack the weakest rebels", "build a research centre and research",
        "start healing", "talk in the alliance's chat", "buy an offer through the store", "read the battle's report",
    ];

    [Fact]
    public void AKillLosesNothingThatTheServerHadAnswered()
    {
        using var pilot = GamePilot.Start("new");
        PlayFrom(pilot, 0);
    }

    /// <summary>
    /// The game dies at a moment of the newcomer's hour or of the veteran's day that VORLUND_SEED chooses, most often in the
    /// middle of a step, with answers that the client has not read yet: the next start shows what the server held then, and
    /// keeps the mail that the client had.
    /// </summary>
    [Theory]
    [InlineData("new")]
    [InlineData("veteran")]
    public void AKillAtAnyMomentLosesNothingThatTheServerHadAnswered(string account)
    {
        using var pilot = GamePilot.Start(account);
        var (steps, frames) = account == "new" ? (CoreLoop.StepsWithoutTutorial, HourFrames) : (VeteranDay.Steps, DayFrames);
        KillAtAnyMoment(pilot, frames, () =>
        {
            foreach (var (_, play) in steps)
                play(pilot);
        });
    }

    /// <summary>
    /// The game dies at a moment of the veteran's tour of every button of the main screen and of each building's ring, which
    /// VORLUND_SEED chooses: a break of the line comes once in so many taps of the tour, but a kill could come nowhere else.
    /// </summary>
    [Fact]
    public void AKillAtAnyMomentOfTheVeteransTourLosesNothingThatTheServerHadAnswered()
    {
        using var pilot = GamePilot.Start("veteran");
        KillAtAnyMoment(pilot, TourFrames, () => VeteranTourJourneys.Tour(pilot));
    }

    /// <summary>
    /// The game dies at a moment of the mech chapter that VORLUND_SEED chooses, on the day after the newcomer's hour with the
    /// tutorial: the next start shows what the server held then, and keeps the mail that the client had.
    /// </summary>
    [Fact]
    public void AKillAtAnyMomentOfTheMechChapterLosesNothingThatTheServerHadAnswered()
    {
        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        CoreLoop.Play(pilot, CoreLoop.Steps);

        pilot.Restart(KillInTheMechChapter, afterSeconds: TimeSpan.SecondsPerDay);
    }

    private static void KillInTheMechChapter(GamePilot pilot) => KillAtAnyMoment(pilot, ChapterFrames, () =>
    {
        foreach (var (_, play) in MechChapter.Steps)
            play(pilot);
    });

    /// <summary>
    /// Kills the game before one of the next so many frames, which VORLUND_SEED chooses, while it plays on, and starts it again
    /// on what it left on disk.
    /// </summary>
    private static void KillAtAnyMoment(GamePilot pilot, int frames, Action play)
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("VORLUND_SEED") ?? "1", CultureInfo.InvariantCulture);
        pilot.KillBeforeFrame = pilot.Frames + 1 + new Random(seed).Next(frames);
        try
        {
            play();
        }
        catch (GameKilled)
        {
        }

        BrokenLines.StartAgain(pilot);
    }

    /// <summary>The veteran forges a piece for a mech and signs up for the battlefield; both outlive a kill.</summary>
    [Fact]
    public void AKillLosesNeitherAMechsNewPieceNorASignUp()
    {
        using var pilot = GamePilot.Start("veteran");
        OpenMechs(pilot);
        pilot.Tap("arms/slot");
        pilot.Tap("Btn_sure");
        pilot.Wait(MechEquForgingView.DialogName);
        pilot.Tap("btn_produce");
        pilot.Wait("Successfully_equForging");
        pilot.Back();
        pilot.Back();
        pilot.OpenBattlefield();
        pilot.Tap("applyBtn");
        pilot.Wait("generalTips_yesORno");
        pilot.Tap("text:Sign up");
        pilot.WaitUntil(() => GroupChooseView.instance.Exists(), "the list of teams");

        var known = MechsAndBattlefield();
        Assert.Contains("mechEqu_0_0_0", known, StringComparison.Ordinal);
        pilot.RestartAfterKill(again =>
        {
            // Both are asked for when their screens open.
            OpenMechs(again);
            again.Back();
            again.OpenBattlefield();
            Assert.Equal(known, MechsAndBattlefield());
        });
    }

    /// <summary>
    /// A letter that recommends an alliance is deleted as its dialog closes; a game killed while it is open never closes it,
    /// so the next start still has the letter.
    /// </summary>
    [Fact]
    public void AKillWithALetterOpenKeepsTheLetter()
    {
        using var pilot = GamePilot.Start("new");
        pilot.OnServer(player => player.MailRecommendation());
        pilot.Tap("btn_mail");
        pilot.Wait("mail_view");
        pilot.Tap("btn_info5");
        pilot.Wait(ViewAllianceRecommendLogic.DialogName);
        var letter = AChatManager.ReportInfo.chatMsgs.Single(mail => mail.reportType == AGameConst.REPORTTYPE_UNION_RECOMMEND).msgId;
        pilot.RestartAfterKill(again => Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.msgId == letter));
    }

    private static void OpenMechs(GamePilot pilot)
    {
        pilot.Tap("btn_mech");
        pilot.Wait("mechMainView");
    }

    /// <summary>The pieces that the mechs wear, and whether the battlefield has the player signed up.</summary>
    private static string MechsAndBattlefield() => string.Join('\n', (List<string>)[
        .. userInfo.RobotEquipDic.OrderBy(mech => mech.Key)
            .Select(mech => $"{mech.Key}: {string.Join(' ', mech.Value.Select(piece => piece?.id))}"),
        $"signed up {BFCrossServerController.Instance.bFApplyState}",
    ]);

    /// <summary>
    /// The server forgets a mail once the client says that it has stored it, so the client says so only once its file holds
    /// the mail: one that could not be written is still on the server, and the next login brings it again.
    /// </summary>
    [Fact]
    public void AMailIsAcknowledgedOnlyOnceItIsOnDisk()
    {
        using var pilot = GamePilot.Start("new");
        var folder = Path.Join(pilot.DataFolder, "AllReport");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "A file where the mail's folder belongs.");

        var letter = new MailLine { Kind = Mail.SystemMail, Title = "Supplies", Body = "The convoy is on its way." };
        pilot.ExpectError("Background work", () => pilot.OnServer(player => player.Send(letter)));
        Assert.True(pilot.OnServer(player => player.State<MailBox>().Lines.Exists(line => line.Id == letter.Id)));

        File.Delete(folder);
        pilot.Reconnect();
        Assert.Contains(AChatManager.ReportInfo.chatMsgs, mail => mail.msgId == letter.Id);
        Assert.False(pilot.OnServer(player => player.State<MailBox>().Lines.Exists(line => line.Id == letter.Id)));
        Assert.True(File.Exists(Directory.GetFiles(folder).Single()));
    }

    /// <summary>
    /// Plays on until the next kill, and there starts client and server anew on what they left on disk, which must hold all
    /// that the client knew; the second run plays on from there.
    /// </summary>
    private static void PlayFrom(GamePilot pilot, int first)
    {
        var steps = CoreLoop.StepsWithoutTutorial;
        for (var index = first; index < steps.Count; index++)
        {
            var (name, play) = steps[index];
            if (Record.Exception(() => play(pilot)) is { } failure)
                Assert.Fail($"Could not {name}: {failure}");
            if (!Kills.Contains(name))
                continue;

            var known = Known();
            var next = index + 1;
            pilot.RestartAfterKill(again =>
            {
                Assert.Equal(known, Known());
                PlayFrom(again, next);
            });
            return;
        }
    }

    /// <summary>What the client knows of the city and troops, and of the alliance, its chat, the mail, the sign-in and the store.</summary>
    private static string Known() => string.Join('\n', (List<string>)[
        .. PlayerState.OnClient(),
        $"alliance {userInfo.unionId}: {string.Join(" | ", AChatManager.UnionChatInfo.chatMsgs.TakeLast(3).Select(line => line.msgText))}",
        $"mail {string.Join(' ', AChatManager.ReportInfo.chatMsgs.Select(mail => $"{mail.msgId}{(mail.isRead ? "" : "*")}").Order())}",
        $"sign-in due {NewActivitySignInLogic.GetCanReceive()}",
        $"permits {PackMgr.Instance.GetItemCount("building_permit")}, gold {userInfo.money}",
    ]);
}
