using Vorlund.LocalServer;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>Every reply and push arrives cut off and garbled. VORLUND_SEED chooses other damage.</summary>
public sealed class DamagedMessageJourneys : IDisposable
{
    private const int BodiesOfEachKind = 4;

    /// <summary>How often the cut-off bodies are delivered again when the server changed the player while they came.</summary>
    private const int ChangesOnTheServer = 3;
    private const long MemoryLimit = 64 << 20;
    private const double Frame = 0.025;

    private static readonly string CutOff = Record.Exception(() => new NetStream().ReadByte()).Message;
    /// <summary>Processor time of the thread that handles the message, which a loaded machine hardly stretches.</summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(20);

    private readonly GamePilot pilot = new(new PilotOptions { ShotFolder = null });
    private List<BoundMessage> messages = [];
    private readonly Damage damage = new(int.Parse(Environment.GetEnvironmentVariable("VORLUND_SEED") ?? "1"));
    private readonly List<string> faults = [];
    private readonly Credentials account = new(StoredCredentials.Name, StoredCredentials.Password);

    private static string RecordedBodies => Path.Join(SourceTree.Root, "tests", "journeys", "sturdiness", "bodies");

    public void Dispose() => pilot.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamagedMessagesLeaveTheGamePlayable(bool inWorld)
    {
        RecordRealBodies();
        foreach (var message in messages)
        {
            pilot.Tolerate(() => GoTo(inWorld));
            if (Record.Exception(() => Batter(message)) is { } failure)
            {
                faults.Add($"{message}: {failure.Message}");
                pilot.Tolerate(LogInAgain);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
        Assert.Empty(Exceptions(Play));
    }

    /// <summary>
    /// A list of chat groups that breaks off after a whole group neither files nor renames that group: the groups stay as the
    /// last whole list left them.
    /// </summary>
    [Theory]
    [InlineData(AGameConst.ChatModuleType.UI_TYPE_ROLE_GROUP_SEND)]
    [InlineData(AGameConst.ChatModuleType.UI_TYPE_ROLE_GROUP_UPDATE)]
    public void AListOfChatGroupsThatBreaksOffLeavesTheGroupsKnown(AGameConst.ChatModuleType kind)
    {
        pilot.WaitForGame();
        var me = ANetModulesDataAtlas.userInfo.tavId;
        var chat = new BoundMessage(isPush: true, ANetCode.NTC_DTCD_CHAT, "chat");
        byte[] Groups(AGameConst.ChatModuleType of, params (long Id, string Name)[] groups)
        {
            var body = new NetStream();
            body.WriteInt16((int)of);
            body.WriteInt32(groups.Length);
            foreach (var (id, name) in groups)
            {
                body.WriteInt64(id);
                body.WriteString16(name);
                body.WriteInt64(me);
                body.WriteInt32(3);
                foreach (var member in new[] { me, me + 1, me + 2 })
                {
                    body.WriteInt64(member);
                    body.WriteInt64(0);
                    body.WriteString16("");
                    body.WriteByte(0);
                    body.WriteByte(0);
                    body.WriteString16($"Member {member}");
                    body.WriteByte(1);
                    body.WriteByte(0);
                    body.WriteString16("");
                    body.WriteString16("NONE");
                }
                body.WriteInt64(0);
            }
            return body.GetBuffer();
        }
        string Known() => string.Join(", ", AChatManager.chatGroup.groupsInfo.Values.Select(group => $"{group.groupId} {group.groupName}"));

        chat.Receive(Groups(AGameConst.ChatModuleType.UI_TYPE_ROLE_GROUP_SEND, (901, "Lakeside")));
        pilot.Settle();
        Assert.Equal("901 Lakeside", Known());

        var broken = Groups(kind, (902, "Hillside"), (901, "Riverside"), (903, "Seaside"));
        chat.Receive(broken[..^20]);
        pilot.Settle();
        Assert.Equal("901 Lakeside", Known());
    }

    /// <summary>
    /// A person check that breaks off before the seconds of its free wait leaves the check as it was, where the client took the
    /// free wait with no countdown; the whole record then starts the countdown.
    /// </summary>
    [Fact]
    public void APersonCheckThatBreaksOffBeforeItsFreeWaitLeavesTheCheckAsItWas()
    {
        pilot.WaitForGame();
        var check = new BoundMessage(isPush: true, ANetCode.NTC_DTCD_VERTIICATION_DATA, "verification");
        var body = new NetStream();
        body.WriteInt32(0);
        body.WriteInt32(0);
        body.WriteByte((byte)VerifyState.VERIFY_STATE_FREE_VERIFY);
        body.WriteInt64(600);
        var whole = body.GetBuffer();
        Assert.Equal(VerifyState.VERTIFY_STATE_NORMAL, VerifyController.Instance.State);

        Assert.NotEmpty(pilot.Tolerate(() =>
        {
            check.Receive(whole[..^3]);
            pilot.Settle();
        }));
        Assert.Equal(VerifyState.VERTIFY_STATE_NORMAL, VerifyController.Instance.State);
        Assert.Null(VerifyController.Instance.freeTimer);

        check.Receive(whole);
        pilot.Settle();
        Assert.Equal(VerifyState.VERIFY_STATE_FREE_VERIFY, VerifyController.Instance.State);
        Assert.NotNull(VerifyController.Instance.freeTimer);
    }

    /// <summary>
    /// The bodies that the server sends in a short play, the veteran's tour and day; for the other messages, the bodies that the
    /// journeys have recorded (see docs/pilot.md).
    /// </summary>
    private void RecordRealBodies()
    {
        pilot.WaitForGame();
        messages = BoundMessage.FindAll();
        pilot.OnServer(Neighbourhood.Attack);
        Play();
        pilot.Advance(3600);
        VeteranTourJourneys.Tour(pilot);
        foreach (var (_, play) in VeteranDay.Steps)
            play(pilot);
        foreach (var message in messages)
        {
            message.RealBody = pilot.Bodies.Find(message.IsPush, message.Code);
            if (message.RealBody is null && SentBodies.Read(RecordedBodies, message.IsPush, message.Code) is { } recorded)
                (message.RealBody, message.IsRecorded) = (recorded, true);
        }

        Assert.True(messages.Count(message => message.RealBody is not null && !message.IsRecorded) > 40);
    }

    private void Batter(BoundMessage message)
    {
        var real = message.RealBody is { Length: > 0 } recorded ? recorded : null;
        if (!message.SaysAllByArriving)
            ExpectSkipped(message, real);
        for (var round = 0; round < BodiesOfEachKind && real is null; round++)
            Deliver(message, damage.Truncate(damage.Invent()));
        ExpectCalm(message, "cut off");

        for (var round = 0; round < BodiesOfEachKind; round++)
            Deliver(message, damage.Mutate(real ?? damage.Invent()));
        ExpectCalm(message, "garbled");

        // Garbled values may well make sense, and then hold until the server says otherwise.
        if (message.IsPush && real is not null)
            Deliver(message, real);
    }

    /// <summary>A body that is cut off must be logged, and must not cost the player what the client knew before.</summary>
    private void ExpectSkipped(BoundMessage message, byte[]? real)
    {
        if (real is not null)
            Deliver(message, real);
        var logged = pilot.Log.Count();
        for (var attempt = 1; ; attempt++)
        {
            // What the server sent before, and the real body itself, are handled first, and only then is the client's record
            // taken: the last part of a message in parts holds what follows it until the next frame, and a list that the server
            // sent a moment before, as the activities' after a run has ended, holds fewer entries than the client had.
            pilot.Tolerate(() => pilot.WaitUntil(() => ANetManager.socket is not { HasWaitingMessages: true }, "the messages before"));
            var (known, held, before) = (PlayerState.OnClient(), pilot.OnServer(PlayerState.OnServer), new Census());
            Deliver(message, []);
            for (var round = 0; round < BodiesOfEachKind && real is not null; round++)
                Deliver(message, damage.Truncate(real));
            var (now, lost) = (PlayerState.OnClient(), new Census().LostSince(before));
            if (PlayerState.Alike(now, known) && lost.Count == 0)
                break;

            // The server's own timers may have changed the player meanwhile, as a fight or a training that ends does, and told
            // the client, or had changed him just before and told the client only now, as a march that lands does: the bodies
            // are cut off again in a quieter moment.
            if (attempt < ChangesOnTheServer && (!pilot.OnServer(PlayerState.OnServer).SequenceEqual(held) || !PlayerState.Alike(known, held)))
                continue;
            if (!PlayerState.Alike(now, known))
                faults.Add($"{message}: a body that was cut off changed {string.Join(", ", known.Except(now))} to {string.Join(", ", now.Except(known))}.");
            if (lost.Count > 0)
                faults.Add($"{message}: a body that was cut off took entries from {string.Join(", ", lost)}.");
            break;
        }

        // A recorded body was sent in another state, in which the handler may have read what it now passes over.
        if (real is not null && !message.IsRecorded && !pilot.Log.Skip(logged).Any(entry => entry.Message.Contains(CutOff)))
            faults.Add($"{message}: a body that was cut off was not logged.");
    }

    private void Deliver(BoundMessage message, byte[] body) => pilot.Tolerate(() =>
    {
        if (Global.isLoginGame || ANetManager.socket is null)
            Recover();
        var (bytesBefore, start) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Now);
        message.Receive(body);
        pilot.Run(Frame);
        var (bytes, time) = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore, ThreadClock.Now - start);
        if (bytes > MemoryLimit || time > TimeLimit)
            faults.Add($"{message}: took {bytes >> 20} MB and {time} of processor time for {Convert.ToHexString(body)}.");
    });

    /// <summary>Whatever a message logs when it comes, nothing may go on failing afterwards.</summary>
    private void ExpectCalm(BoundMessage message, string how)
    {
        pilot.Tolerate(Recover);
        if (Exceptions(() => pilot.Advance(1.1)) is [var lasting, ..])
        {
            faults.Add($"{message}, {how}: {lasting}");
            pilot.Tolerate(LogInAgain);
        }
    }

    private List<string> Exceptions(Action steps) => pilot.Tolerate(steps).FindAll(finding => finding.StartsWith("[Exception]"));

    /// <summary>Some messages open a dialog, and some end the session: that is their meaning, and no fault.</summary>
    private void Recover()
    {
        pilot.Run(Frame);
        if (Global.isLoginGame || ANetManager.socket is null)
            LogInAgain();
        pilot.ExpectResponsive();
        foreach (var dialog in AUIManager.GetOpenedActivedDialog().Where(dialog => dialog.dialogName != DialogNames.HUD))
            AUIManager.CloseDialog(dialog);
        if (Global.isLoginGame || ANetManager.socket is null)
            LogInAgain(); // Closing a dialog may end the session, as the restart after an account transfer does.
        pilot.ExpectResponsive();
    }

    /// <summary>A reply that makes sense by chance may have switched accounts.</summary>
    private void LogInAgain()
    {
        StoredCredentials.Store(account);
        Global.instance.GoBackLogin();
        pilot.WaitForGame();
    }

    private void GoTo(bool world)
    {
        if (ASceneManager.isInWorld == world)
            return;
        Recover();
        pilot.Tap(world ? "btn_world" : "btn_city");
        pilot.WaitUntil(() => (world ? ASceneManager.isInWorld : ASceneManager.isInCity) && !pilot.IsShown("Cutscenes"), "the other view");
        pilot.Advance(2);
    }

    /// <summary>Looks at the world and the home tile, collects, and trains troops.</summary>
    private void Play()
    {
        GoTo(world: true);
        pilot.TapTile((int)AWorldMapLogic.HomeTile.X, (int)AWorldMapLogic.HomeTile.Y);
        GoTo(world: false);
        pilot.Advance(3600);
        Recover();
        pilot.TapBubble("FoodFact");
        pilot.OnServer(player => player.Grant(new Goods("food", 100_000), new Goods("metal", 100_000)));
        pilot.TapBuilding("SoldiersCamp");
        if (!pilot.Has("text:Train"))
            pilot.TapBuilding("SoldiersCamp");
        pilot.Tap(pilot.Find("text:Train").GetComponentInParent<Button>()!.Node);
        var food = pilot.OnServer(player => player.Owned("food"));
        pilot.Tap("btn_training");
        Assert.True(pilot.OnServer(player => player.Owned("food")) < food);
    }
}
