using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

// A reply is only its result byte, 0 for success. The new state arrives by pushes.
public sealed partial class AllianceBuildingController
{
    /// <summary>
    /// The handlers of the requests written and not yet answered, in the order in which they went out, with when each went; a
    /// request without one (taking a building back) holds its place with null. A closed connection answers none of them, so it
    /// empties the queue. One that has waited longer than the game waits for any reply is taken as lost (its reply never came,
    /// or came broken), and the next request drops it, so that the next reply runs its own request's handler.
    /// </summary>
    private static readonly Queue<(Action<byte>? Handler, float Sent)> waitingHandlers = new();

    public static byte AccResult;

    private const string FortressLesson = "alliance_fortress_2";

    /// <summary>The operation last written.</summary>
    public AarControl currAarControl;

    /// <summary>The operation of each request that waits for its reply, in the same order as the handlers.</summary>
    private readonly Queue<AarControl> waitingOperations = new();

    /// <summary>How many requests wait for their replies.</summary>
    public static int WaitingCount => waitingHandlers.Count;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_WORLD_ARTS_CONTROL)]
    public static void GetSectionRewardHandler(NetStream stream)
    {
        AccResult = stream.ReadByte();
        ADebug.Log("DESERIALIZE");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_WORLD_ARTS_CONTROL)]
    public static void GetSectionRewardDoEvent()
    {
        // Taken off first, since the handler may send the next request.
        var handler = waitingHandlers.Count > 0 ? waitingHandlers.Dequeue().Handler : null;
        var operation = Instance.waitingOperations.Count > 0 ? Instance.waitingOperations.Dequeue() : Instance.currAarControl;
        handler?.Invoke(AccResult);
        if (AccResult == 0 && operation == AarControl.CREATE_BUILD && Instance.CurrHandleBuilding?.id == Fortress
            && UnionInfo.IsLessonDueForLeader(FortressLesson))
        {
            BGuide.Instance.TriggerGuideAllianceFortressPart2();
            BGuide.Instance.SendTriggerGuideCompleteOnceTime(FortressLesson);
        }
        ADebug.Log("DOEVNET");
    }

    /// <summary>Lets go of every handler that waits: the connection that would have answered them has ended.</summary>
    public static void ForgetRequests()
    {
        waitingHandlers.Clear();
        Instance.waitingOperations.Clear();
    }

    public void GetAllianceBuildsData(Action<byte>? handler) => Send(AarControl.OPEN_VIEW, handler, _ => { });

    public void GetLandDetail(Action<byte>? handler) => Send(AarControl.FORT_DETAIL, handler, _ => { });

    public void GetTaxRewardDetail(Action<byte>? handler) => Send(AarControl.TAX_AWARD_GET, handler, _ => { });

    /// <summary>Places <see cref="CurrHandleBuilding"/>.</summary>
    public void PlaceTheBuild(int position, Action<byte>? handler)
    {
        var id = CurrHandleBuilding?.id;
        Send(AarControl.CREATE_BUILD, handler, stream =>
        {
            stream.WriteString16(id);
            stream.WriteInt32(position);
        });
    }

    public void LevelUpTheBuild(Action<byte>? handler, int position) =>
        Send(AarControl.LEVELUP_BUILD, handler, stream => stream.WriteInt32(position));

    public void MoveTheBuild(int oldPosition, int newPosition, Action<byte>? handler) => Send(AarControl.MOVE_BUILD,
        handler, stream =>
    {
        stream.WriteInt32(oldPosition);
        stream.WriteInt32(newPosition);
    });

    public void DeleteTheBuild(int position) => Send(AarControl.BUILD_ABANDON, null, stream => stream.WriteInt32(position));

    public void ResetTheUnionLandColor(Action<byte>? handler, int colorIndex) =>
        Send(AarControl.COLOR_RESET, handler, stream => stream.WriteInt32(colorIndex));

    public void GetDiscutributInfo(Action<byte>? handler, string keyword) =>
        Send(AarControl.DISTRIBUTION_DETAIL, handler, stream => stream.WriteString16(keyword));

    public void ReDistributeTaxRate(Action<byte>? handler, long tavId, int rate, string keyword) =>
        Send(AarControl.TAX_RATE_ADJUST, handler, stream =>
        {
            stream.WriteInt64(tavId);
            stream.WriteInt32(rate);
            stream.WriteString16(keyword);
        });

    public void ResetDiscutributRate(Action<byte>? handler, string keyword) =>
        Send(AarControl.TAX_RATE_RESET, handler, stream => stream.WriteString16(keyword));

    /// <summary>Drops the requests, and their operations, that have waited for their replies longer than the game waits for any.</summary>
    private void DropLost()
    {
        while (waitingHandlers.TryPeek(out var oldest) && Clock.Time - oldest.Sent > WaitingSpinner.GivesUpAfter)
        {
            waitingHandlers.Dequeue();
            waitingOperations.TryDequeue(out _);
        }
    }

    /// <summary>The handler begins to wait when the request is written, which is the order in which the replies come.</summary>
    private void Send(AarControl operation, Action<byte>? handler, Action<NetStream> writeFields) =>
        ANetManager.SocketGameSend(INSTRUCTION_WORLD_ARTS_CONTROL, stream =>
        {
            currAarControl = operation;
            DropLost();
            waitingHandlers.Enqueue((handler, Clock.Time));
            waitingOperations.Enqueue(operation);
            stream.WriteByte((byte)operation);
            writeFields(stream);
        });
}
