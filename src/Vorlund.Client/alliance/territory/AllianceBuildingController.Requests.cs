using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

// A reply is only its result byte, 0 for success. The new state arrives by pushes.
public sealed partial class AllianceBuildingController
{
    /// <summary>The one handler that waits for a result. A later request replaces it.</summary>
    public static Action<byte>? currNetHandler;
    public static byte AccResult;

    private const string FortressLesson = "alliance_fortress_2";

    /// <summary>The operation last written.</summary>
    public AarControl currAarControl;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_WORLD_ARTS_CONTROL)]
    public static void GetSectionRewardHandler(NetStream stream)
    {
        AccResult = stream.ReadByte();
        ADebug.Log("DESERIALIZE");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_WORLD_ARTS_CONTROL)]
    public static void GetSectionRewardDoEvent()
    {
        // Cleared first, since the handler may send the next request.
        (var handler, currNetHandler) = (currNetHandler, null);
        handler?.Invoke(AccResult);
        if (AccResult == 0 && Instance is { currAarControl: AarControl.CREATE_BUILD, CurrHandleBuilding.id: Fortress }
            && UnionInfo.IsLessonDueForLeader(FortressLesson))
        {
            Pending.Call("BGuide.TriggerGuideAllianceFortressPart2");
            BGuide.Instance.SendTriggerGuideCompleteOnceTime(FortressLesson);
        }
        ADebug.Log("DOEVNET");
    }

    public void GetAllianceBuildsData(Action<byte>? handler) => Ask(AarControl.OPEN_VIEW, handler);

    public void GetLandDetail(Action<byte>? handler) => Ask(AarControl.FORT_DETAIL, handler);

    public void GetTaxRewardDetail(Action<byte>? handler) => Ask(AarControl.TAX_AWARD_GET, handler);

    /// <summary>Places <see cref="CurrHandleBuilding"/>.</summary>
    public void PlaceTheBuild(int position, Action<byte>? handler)
    {
        var id = CurrHandleBuilding?.id;
        Command(AarControl.CREATE_BUILD, handler, stream =>
        {
            stream.WriteString16(id);
            stream.WriteInt32(position);
        });
    }

    public void LevelUpTheBuild(Action<byte>? handler, int position) =>
        Command(AarControl.LEVELUP_BUILD, handler, stream => stream.WriteInt32(position));

    public void MoveTheBuild(int oldPosition, int newPosition, Action<byte>? handler) => Command(AarControl.MOVE_BUILD,
        handler, stream =>
    {
        stream.WriteInt32(oldPosition);
        stream.WriteInt32(newPosition);
    });

    public void DeleteTheBuild(int position) => Send(AarControl.BUILD_ABANDON, stream => stream.WriteInt32(position));

    public void ResetTheUnionLandColor(Action<byte>? handler, int colorIndex) =>
        Command(AarControl.COLOR_RESET, handler, stream => stream.WriteInt32(colorIndex));

    public void GetDiscutributInfo(Action<byte>? handler, string keyword) =>
        Command(AarControl.DISTRIBUTION_DETAIL, handler, stream => stream.WriteString16(keyword));

    public void ReDistributeTaxRate(Action<byte>? handler, long tavId, int rate, string keyword) =>
        Command(AarControl.TAX_RATE_ADJUST, handler, stream =>
        {
            stream.WriteInt64(tavId);
            stream.WriteInt32(rate);
            stream.WriteString16(keyword);
        });

    public void ResetDiscutributRate(Action<byte>? handler, string keyword) =>
        Command(AarControl.TAX_RATE_RESET, handler, stream => stream.WriteString16(keyword));

    /// <summary>The handler begins to wait when the request is written.</summary>
    private void Ask(AarControl operation, Action<byte>? handler) => Send(operation, _ => currNetHandler = handler);

    /// <summary>The handler begins to wait at once.</summary>
    private void Command(AarControl operation, Action<byte>? handler, Action<NetStream> writeFields)
    {
        currNetHandler = handler;
        Send(operation, writeFields);
    }

    private void Send(AarControl operation, Action<NetStream> writeFields) =>
        ANetManager.SocketGameSend(INSTRUCTION_WORLD_ARTS_CONTROL, stream =>
        {
            currAarControl = operation;
            stream.WriteByte((byte)operation);
            writeFields(stream);
        });
}
