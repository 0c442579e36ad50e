/*
 * Stages faults and awkward moments in a running game client and checks that GamePilot notices
 * them, or rightly keeps quiet. A test opens a dialog or feeds input, then calls the pilot
 * (Settle, Run, Tap, Wait), and a finding comes out of such a call as a PilotException whose
 * message is checked. Dialog markup is written as XML into a temporary folder that the pilot was
 * given as a content folder at its start, so Open can then open it by name. Popups made by
 * OpenPopup share the dialog name "faulty", by which a test must destroy one before it goes on to
 * the next case.
 */
namespace Vorlund.Journeys;

public sealed class PilotTests : IDisposable
{
    /// <summary>
    /// Forty rows make the list longer than its view, "hidden" is inactive, and the lid docked over
    /// the top 170 units covers "covered". Tests vary this text with string.Replace, which changes
    /// nothing and reports nothing when its pattern is absent, so the field's and the lid's markup
    /// must keep their exact spelling.
    /// </summary>
    private const string Sample = """
        <FullDialog dialogName="sample" view="UIEmptyDataBind" title="login_title">
          <TextField name="field"/>
          <Button name="covered" literal="Covered"/>
          <Button name="hidden" literal="Hidden" active="false"/>
          <Scroll name="list">
            <Repeat i="1..40"><Checkbox name="row" literal="Row {i}"/></Repeat>
          </Scroll>
          <Hotspot name="lid" dock="top" height="170"/>
        </FullDialog>
        """;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the folder exists by the time the
    /// pilot is started with it.
    /// </summary>
    private readonly string fixtures = Directory.CreateTempSubdirectory("vorlund-").FullName;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no pilot or fixture folder is
    /// shared between two tests.
    /// </summary>
    private readonly GamePilot pilot;

    public PilotTests() =>
        pilot = GamePilot.Start(new PilotOptions { ContentFolders = [.. ContentFiles.DefaultFolders, fixtures], ShotFolder = null });

    /// <summary>
    /// The pilot ends before the folder that it takes content from is deleted. The delete is
    /// recursive because the folder holds the XML that Open wrote.
    /// </summary>
    public void Dispose()
    {
        pilot.Dispose();
        Directory.Delete(fixtures, recursive: true);
    }

    /// <summary>
    /// A row pairs a part of the expected message with the action that brings it about. The braces
    /// in the "Train" row are doubled for string.Format, so the label reads "Train 5 of {1}" and
    /// the place {1} is what the pilot must find.
    /// </summary>
    [Fact]
    public void EachAutomaticCheckCanFail()
    {
        (string Finding, Action Cause)[] faults =
        [
            ("DivideByZeroException", () => MainThread.Post(() => throw new DivideByZeroException())),
            ("something broke", () => ADebug.LogError("something broke")),
            ("no Template", () => AResource.Load<Template>("no/such")),
            ("no_such_icon", () => AGameTools.SetImageSprite(new Node("icon").AddComponent<Image>(), "no_such_icon")),
            ("no_such_row", () => MainThread.Post(() => ADataAtlasManager.GetRow<Item>("no_such_row"))),
            ("NoSuchCommand", () => MainThread.Post(() => ProtoExpression.ExecuteExpressionInfix("NoSuchCommand()"))),
            ("Instruction 999 is unknown", () => ANetManager.SocketGameSend(999)),
            ("4096 left 1 bytes unread", () => ANetManager.SocketGameSend(4096, stream => stream.WriteByte(1))),
            ("push 10095 left 1 bytes unread", () => pilot.OnServer(player => player.Push(10095).Int64(1).Byte(1))),
            ("\"nosuchtext\" is missing", () => OpenPopup("""<Label text="nosuchtext"/>""")),
            ("\"no_such_text\" is missing", () => OpenPopup("<Label/>")
                .GetComponentInChildren<Label>()!.Text = "no_such_text".ToI18NString()),
            ("\"login_title\" is shown where its text belongs", () => OpenPopup("<Label/>")
                .GetComponentInChildren<Label>()!.Text = "login_title"),
            ("\"march_go\" is shown where its text belongs", () => OpenPopup("<Label/>")
                .GetComponentInChildren<Label>()!.Text = "Tap march_go to leave"),
            ("leaves its place {1} unfilled", () => OpenPopup("<Label/>")
                .GetComponentInChildren<Label>()!.Text = string.Format(CultureInfo.InvariantCulture, "Train {0} of {{1}}", 5)),
            ("is cut off", () => OpenPopup("""<Label size="100 40" literal="Far too many words for this box"/>""")),
            ("off the screen", () => OpenPopup("""<Hotspot anchor="right" pos="200 0" size="200"/>""")),
            ("below the smallest of 26", () => OpenPopup("""<Label literal="Small print" fontSize="22"/>""")),
            ("the title bar's close does nothing", () => Open("""<Popup dialogName="faulty" view="UIEmptyDataBind" title="login_title" closeButton="none"/>""")),
            ("a second amber button", () => OpenPopup("""<Button kind="primary" literal="One"/><Button kind="primary" literal="Two"/>""")),
            ("offers no next step", () => OpenPopup("""<Empty literal="Nothing here"/>""")),
            ("sticks out of its window", () => OpenPopup("""<Row><Button literal="A" minWidth="460"/><Button literal="B" minWidth="460"/></Row>""")),
            ("runs into the margins", () => OpenPopup("""<Footer><Repeat i="1..3"><Button literal="{i}" minWidth="300"/></Repeat></Footer>""")),
            ("runs into the margins of body", () => OpenPopup("""<Row gap="16"><Repeat i="1..3"><Button literal="{i}" grow="1" minWidth="280"/></Repeat></Row>""")),
            ("did not come", () => pilot.ExpectError("never logged", () => { })),
        ];
        // One pilot serves the whole table, so a row must leave nothing behind that the next could
        // be blamed for.
        foreach (var (finding, cause) in faults)
        {
            // The cause and the settling are recorded together, since a finding may be thrown by
            // either.
            var failure = Record.Exception(() =>
            {
                cause();
                pilot.Settle();
            });
            // The type is checked as well as the text: a bare DivideByZeroException that escaped
            // the pilot would not pass for a finding.
            Assert.True(failure is PilotException && failure.Message.Contains(finding), $"Expected {finding}, got {failure}");
            // Rows that open no dialog come through here too.
            AUIManager.DestroyDialog("faulty", immediate: true);
            // This call is not recorded, so a fault that is still reported after its dialog has
            // gone fails the test here.
            pilot.Settle();
        }
    }

    /// <summary>A gallery lays out its next page beside the one in sight; that page's amber button is no second main action.</summary>
    [Fact]
    public void AnAmberButtonThatAMaskHidesIsNoSecondMainAction()
    {
        // Both columns hold an amber button and are as wide as the page, so the scroll's mask
        // shows one and hides the other.
        const string Pages = """
            <FullDialog dialogName="faulty" view="UIEmptyDataBind" title="login_title">
              <Column height="300">
                <Scroll horizontal="true">
                  <Repeat i="1 2"><Column width="page"><Button kind="primary" literal="Buy {i}"/></Column></Repeat>
                </Scroll>
              </Column>
            </FullDialog>
            """;
        // The first half needs no assertion: a finding would be thrown by Settle and fail the
        // test.
        Open(Pages);
        pilot.Settle();
        AUIManager.DestroyDialog("faulty", immediate: true);
        pilot.Settle();

        var failure = Record.Exception(() =>
        {
            // Only the column width changes, to 300, which brings both buttons into sight. The
            // finding therefore comes from what is visible and not from the number of amber
            // buttons in the markup.
            Open(Pages.Replace("width=\"page\"", "width=\"300\""));
            pilot.Settle();
        });
        Assert.True(failure is PilotException && failure.Message.Contains("a second amber button"), $"Expected a finding, got {failure}");
        AUIManager.DestroyDialog("faulty", immediate: true);
        pilot.Settle();
    }

    /// <summary>A control shrinks while the finger is down on it; its texts count at the size to which they come back.</summary>
    [Fact]
    public void TextsOnAControlHeldDownAreMeasuredAtRest()
    {
        // At rest the text has size 28, above the smallest allowed 26. Held down it is drawn at 28
        // * 0.8 = 22.4, which would be a finding if the pilot measured it then.
        OpenPopup("""<Image name="press" with="Button" size="300 100" pressedScale="0.8"><Label dock="fill" literal="Hold" fontSize="28"/></Image>""");
        pilot.Settle();
        var press = pilot.Find("press");
        // The pointer must lie over the control before the button goes down, or the press would
        // land elsewhere.
        Input.Feed.MoveMouse(Elements.ScreenRect(press).Center);
        Input.Feed.PressMouse();
        // This is the real check: settling with the finger down must not throw.
        pilot.Settle();
        // Proves that the control had shrunk when the pilot settled; without it the test could
        // pass on a press that never took hold.
        Assert.Equal(0.8f, press.LocalScale.Y, tolerance: 0.001f);

        Input.Feed.ReleaseMouse();
        pilot.Settle();
        Assert.Equal(1, press.LocalScale.Y, tolerance: 0.001f);
    }

    /// <summary>
    /// A gallery's cells shrink as they leave its middle, and pass smaller than they rest while it moves; a text in a list counts
    /// once the list has stopped.
    /// </summary>
    [Fact]
    public void TextsInAListThatIsDraggedAreMeasuredOnceItStops()
    {
        // Four cells of 300 are 1200 wide in a view of 600, so there is room to drag.
        OpenPopup("""
            <Scroll name="list" horizontal="true" vertical="false" size="600 200">
              <Row><Repeat i="1..4"><Column name="cell{i}" width="300"><Label literal="Cell {i}" fontSize="30"/></Column></Repeat></Row>
            </Scroll>
            """);
        pilot.Settle();
        var (list, cell) = (pilot.Find("list"), pilot.Find("cell1"));
        var start = Elements.ScreenRect(list).Center;
        Input.Feed.MoveMouse(start);
        Input.Feed.PressMouse();
        // Moves 120 to the left without releasing, so the list is still held during the checks
        // that follow.
        Input.Feed.MoveMouse(start - new Vector2(120, 0));
        pilot.Settle();
        Assert.True(list.GetComponent<ScrollView>()!.IsDragging);
        // Stands in for a gallery's shrinking by scaling the cell by hand: 30 * 0.6 = 18, well
        // below 26. The next Settle must still not throw, because the drag goes on.
        cell.LocalScale = cell.LocalScale with { X = 0.6f, Y = 0.6f };
        pilot.Settle();

        var failure = Record.Exception(() =>
        {
            Input.Feed.ReleaseMouse();
            // Gives the released list three seconds to come to a stop, after which the small text
            // counts.
            pilot.Run(3);
            pilot.Settle();
        });
        Assert.True(failure is PilotException && failure.Message.Contains("below the smallest of 26"), $"Expected a finding, got {failure}");
        AUIManager.DestroyDialog("faulty", immediate: true);
        pilot.Settle();
    }

    [Fact]
    public void WorkThatMovesNothingFailsTheWaitAndSaysWhereItStood()
    {
        // The background job blocks on this event until it is set, so it is work that cannot end
        // by itself.
        using var release = new System.Threading.ManualResetEventSlim();
        MainThread.RunInBackground(release.Wait);
        // Cuts the time that the pilot bears a standstill to one second, to keep the test short.
        pilot.StallPatience = TimeSpan.FromSeconds(1);
        // Noted before the run, since the message must name the frame right after it.
        var frame = pilot.Frames;
        var failure = Assert.Throws<PilotException>(() => pilot.Run(0.1)).Message;
        // Set before the message is compared, so a mismatch does not leave the pool thread
        // blocked.
        release.Set();
        // Counts and times differ from run to run and are matched as any digits, while the frame
        // and the wording are exact. The pattern is anchored at both ends, so added text fails it
        // as well.
        Assert.Matches(
            $"^Background work does not end before frame {frame + 1}: waited [0-9]+ s, the last [0-9]+ s without a byte moving\\. "
            + "Client on port [0-9]+: sent [0-9]+, received [0-9]+; server: handled [0-9]+, sent [0-9]+, of which [0-9]+ went into "
            + "the socket; the connection before: gone\\. The pool has [0-9]+ threads, with [0-9]+ work items waiting\\.$",
            failure);
        // With the job released the same pilot must work again, so a failed wait does no lasting
        // harm.
        pilot.Settle();
    }

    /// <summary>The game is not entered while the line is down: the client still shows the game, and has not logged in again.</summary>
    [Fact]
    public void TheGameIsEnteredOnlyOnceTheLineIsBack()
    {
        // The drop is passed as the cause of an expected error, so the log entry is no finding,
        // while its absence would be one.
        pilot.ExpectError("[Socket lost]", pilot.Server.DropConnections);
        pilot.Wait(DialogNames.Reconnection);
        // The wait has to fail while the reconnection dialog is still unanswered, even though the
        // game is on the screen.
        Assert.Contains("the game to be entered", Assert.Throws<PilotException>(pilot.WaitForGame).Message);

        // Confirming the dialog is what brings the line back; only then may the same wait succeed.
        pilot.Tap($"{DialogNames.Reconnection}/Btn_sure");
        pilot.WaitForGame();
        Assert.NotNull(ANetManager.socket);
        Assert.False(pilot.IsShown(DialogNames.Reconnection));
    }

    [Fact]
    public void ATapScrollsToItsElementAndFailsWhenThatIsHiddenOrCovered()
    {
        Open(Sample.Replace("""<TextField name="field"/>""", ""));
        // The index counts from 0 and the labels from 1, so row[30] is "Row 31". It lies below the
        // visible part of the list, so the tap has to scroll first.
        pilot.Tap("list/row[30]");
        // Single also fails if a second row was switched on, as a tap landing during the scroll
        // might do.
        Assert.Equal(
            "Row 31",
            pilot.Find("list").GetComponentsInChildren<Toggle>().Single(row => row.IsOn).GetComponentInChildren<Label>()!.Text);
        Assert.Contains("hidden", Assert.Throws<PilotException>(() => pilot.Tap("hidden")).Message);
        Assert.Matches("covered by .*lid", Assert.Throws<PilotException>(() => pilot.Tap("covered")).Message);
    }

    [Fact]
    public void AScriptRunsEveryCommandAndStopsAtTheFirstThatFails()
    {
        // The replacement takes the lid's name and makes it inactive, so nothing covers the top of
        // the dialog here.
        var list = Open(Sample.Replace("name=\"lid\"", "active=\"false\"")).GetComponentInChildren<ScrollView>()!;
        var shot = Path.Combine(pilot.DataFolder, "shot.png");
        var output = new StringWriter();
        // Successive scripts write to the same output, so the assertions below see the text of
        // both in order.
        void Play(string script) => PilotScript.Run(pilot, new StringReader(script), output);

        // The field is typed into twice and must read "two words", so typing replaces what was
        // there. The rest of the line after the field's name is the text, spaces included, and 2 +
        // 3 * 4 gives 14.
        Play("wait sample\n# a comment\ntype field old\ntype field two words\ntext field\neval 2 + 3 * 4\ndrag 0 -400 0 0");
        // Read between the scripts, because the wheel and the tap in the next one may scroll the
        // list again.
        var dragged = list.VerticalPosition;
        Play($"wheel -3\ntap text:Row 2\ntree list\nshot {shot}");
        Assert.InRange(dragged, 0.5, 0.99);
        // StringWriter ends lines as the platform does, hence the change to plain line feeds
        // before comparing.
        Assert.StartsWith("two words\n14\nlist <ScrollView>", output.ToString().ReplaceLineEndings("\n"));
        Assert.Contains("\"Row 2\" at", output.ToString());
        Assert.True(new FileInfo(shot).Length > 5000);

        var before = Clock.UtcNow;
        var failure = Assert.Throws<PilotException>(() => Play("back\nadvance 100\nopen login_view\nwait sample\neval 1"));
        Assert.StartsWith("line 4: wait sample", failure.Message);
        Assert.Contains("login_view", failure.Message);
        // Of the 110 to 115 seconds on the client's clock 100 come from "advance", which leaves 10
        // to 15 for the wait before it gives up.
        Assert.InRange((Clock.UtcNow - before).TotalSeconds, 110, 115);
    }

    /// <summary>
    /// A guide's hole that has lain for some seconds where a tap through it reaches no control fails the random player's
    /// step, as one over its own panels or over a greyed-out button does; one over a button does not, nor one under a question
    /// drawn over the mask, which the player answers first, nor one over a greyed-out button under a mask that passes the taps
    /// beside its hole on, where the player is free to tap elsewhere.
    /// </summary>
    [Fact]
    public void AGuidesHoleThatAPlayerCannotTapThroughFailsOnceItHasLainThereAWhile()
    {
        var popup = OpenPopup("""<Button name="go" literal="Go"/><Image name="picture" size="300 120" pos="0 -250"/>""");
        pilot.Settle();
        var (button, picture) = (popup.Node.FindDescendant("go")!, popup.Node.FindDescendant("picture")!);

        // The third hole is moved off its place in the mask, over the mask's top panel; the last two lie over the button greyed
        // out, under a mask that holds the taps beside the hole and under one that passes them on.
        foreach (var (over, shift, isAsked, isGreyed, isPassing, finding) in new (Node, float, bool, bool, bool, string?)[]
        {
            (button, 0, false, false, false, null), (picture, 0, false, false, false, "which takes no taps"),
            (button, 400, false, false, false, "the mask's own top"), (picture, 0, true, false, false, null),
            (button, 0, false, true, false, "which is greyed out"), (button, 0, false, true, true, null),
        })
        {
            // Set anew in each round, since the rounds share one button and a greyed-out state
            // would carry over.
            button.Require<Button>().Interactable = !isGreyed;
            var mask = GuideMask.SetRectCenter(over.WorldRect.Center, over.Size, null, GuideMask.NoVignette, isPassing);
            // Shifting the event area after the mask is built leaves its panels where they were,
            // so a shift of 400 puts the hole over one of them.
            mask.eventArea.Position += new Vector3(0, shift, 0);
            // Layer 70 draws the question over the mask, so the player has something to answer
            // before the hole matters.
            var question = isAsked
                ? Open("""<Popup dialogName="question" view="UIEmptyDataBind" UIGroupLayer="70"><Label literal="Leave?"/></Popup>""")
                : null;
            pilot.Settle();
            try
            {
                var failure = Record.Exception(() =>
                {
                    // One look at the hole is not enough, as it only fails after lying there for
                    // some seconds. Five looks a second apart give it that time.
                    for (var step = 0; step < 5; step++)
                    {
                        pilot.ExpectHoleOverAControl();
                        pilot.Run(1);
                    }
                });
                // Without an expected finding no exception of any kind is accepted.
                Assert.True(finding is null ? failure is null : failure is PilotException && failure.Message.Contains(finding),
                    $"Expected {finding ?? "no finding"}, got {failure}");
            }
            finally
            {
                // Runs even when the assertion throws, so neither the mask nor the question
                // outlives its round.
                mask.Node.Destroy();
                if (question is not null)
                    AUIManager.DestroyDialog("question", immediate: true);
                pilot.Run(0.1);
            }
        }
    }

    /// <summary>
    /// Braces within the content are inserted as they are, so a "{i}" reaches the markup for Repeat
    /// to fill in.
    /// </summary>
    private Dialog OpenPopup(string content) => Open($"""<Popup dialogName="faulty" view="UIEmptyDataBind">{content}</Popup>""");

    private Dialog Open(string markup)
    {
        // The count of files already written makes the name: fixture0, then fixture1. It stays
        // unique as long as nothing is deleted from the folder during a test.
        var name = $"fixture{Directory.GetFiles(fixtures).Length}";
        File.WriteAllText(Path.Combine(fixtures, name + ".xml"), markup);
        return AUIManager.OpenDialog(name);
    }
}
