using Vorlund.Client.Activities;
using Vorlund.Client.CrossServer;
using System.Runtime.CompilerServices;
using Vorlund.LocalServer;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>The newcomer's hour, with client and server killed while the server's timers run for what it has answered.</summary>
public sealed class KilledGameJourneys
{
    private const string Hour = "the newcomer's hour", Day = "the veteran's day", Tour = "the veteran's tour", Chapter = "the mech chapter";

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
    public void AKillAtAnyMomentLosesNothingThatTheServerHadAnswered(string account) => KillAtAnyMoment(account == "new" ? Hour : Day);

    /// <summary>
    /// The game dies at a moment of the veteran's tour of every button of the main screen and of each building's ring, which
    /// VORLUND_SEED chooses: a break of the line comes once in so many taps of the tour, but a kill could come nowhere else.
    /// </summary>
    [Fact]
    public void AKillAtAnyMomentOfTheVeteransTourLosesNothingThatTheServerHadAnswered() => KillAtAnyMoment(Tour);

    /// <summary>
    /// The game dies at a moment of the mech chapter that VORLUND_SEED chooses, on the day after the newcomer's hour with the
    /// tutorial: the next start shows what the server held then, and keeps the mail that the client had.
    /// </summary>
    [Fact]
    public void AKillAtAnyMomentOfTheMechChapterLosesNothingThatTheServerHadAnswered() => KillAtAnyMoment(Chapter);

    /// <summary>
    /// Kills the game before a frame of the journey that VORLUND_SEED chooses, and starts it again on what it left on disk. The
    /// moment is chosen among a few more frames than the journey runs: one past the end kills the game after its last step,
    /// where one short of the end would leave the last steps never killed.
    /// </summary>
    private static void KillAtAnyMoment(string journey)
    {
        var frames = FramesOf(journey);
        var seed = int.Parse(Environment.GetEnvironmentVariable("VORLUND_SEED") ?? "1", CultureInfo.InvariantCulture);
        var moment = 1 + new Random(seed).Next(frames + frames / 20);
        Begin(journey, pilot =>
        {
            pilot.KillBeforeFrame = pilot.Frames + moment;
            try
            {
                Play(pilot, journey);
            }
            catch (GameKilled)
            {
            }

            BrokenLines.StartAgain(pilot);
        });
    }

    /// <summary>
    /// The frames that the journey runs, counted in a first run in a client of its own: so the moments of the kills cover the
    /// whole journey however it grows.
    /// </summary>
    private static int FramesOf(string journey)
    {
        var counted = new StrongBox<int>();
        using (var context = new FreshClientContext(typeof(KilledGameJourneys).Assembly))
            context.Counterpart(static (Tuple<string, StrongBox<int>> run) => Count(run.Item1, run.Item2))(Tuple.Create(journey, counted));

        Assert.True(counted.Value > 0, $"The first run of {journey} counted no frames.");
        return counted.Value;
    }

    /// <summary>
    /// Plays the journey through and gives the frames that it ran. A lambda handed to a client of its own takes copies of
    /// what it captures itself, and nothing of what an enclosing one captured, so this one captures both of its own.
    /// </summary>
    private static void Count(string journey, StrongBox<int> frames) => Begin(journey, pilot =>
    {
        var first = pilot.Frames;
        Play(pilot, journey);
        frames.Value = pilot.Frames - first;
    });

    /// <summary>
    /// Starts the game in which the journey is played, and hands it over: the mech chapter's on the day after the newcomer's hour
    /// with the tutorial, in the game started again then.
    /// </summary>
    private static void Begin(string journey, Action<GamePilot> play)
    {
        if (journey != Chapter)
        {
            using var game = GamePilot.Start(journey == Hour ? "new" : "veteran");
            play(game);
            return;
        }

        using var pilot = GamePilot.Start(new PilotOptions { Account = "new", PlaysTutorial = true });
        CoreLoop.Play(pilot, CoreLoop.Steps);
        pilot.Restart(play, afterSeconds: TimeSpan.SecondsPerDay);
    }

    private static void Play(GamePilot pilot, string journey)
    {
        if (journey == Tour)
        {
            VeteranTourJourneys.Tour(pilot);
            return;
        }

        foreach (var (_, play) in journey switch { Hour => CoreLoop.StepsWithoutTutorial, Day => VeteranDay.Steps, _ => MechChapter.Steps })
            play(pilot);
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
                PlayerState.AssertAlike(known, Known());
                PlayFrom(again, next);
            });
            return;
        }
    }

    /// <summary>What the client knows of the city and troops, and of the alliance, its chat, the mail, the sign-in and the store.</summary>
    private static List<string> Known() =>
    [
        .. PlayerState.OnClient(),
        $"alliance {userInfo.unionId}: {string.Join(" | ", AChatManager.UnionChatInfo.chatMsgs.TakeLast(3).Select(line => line.msgText))}",
        $"mail {string.Join(' ', AChatManager.ReportInfo.chatMsgs.Select(mail => $"{mail.msgId}{(mail.isRead ? "" : "*")}").Order())}",
        $"sign-in due {NewActivitySignInLogic.GetCanReceive()}",
        $"permits {PackMgr.Instance.GetItemCount("building_permit")}, gold {userInfo.money}",
    ];
}
