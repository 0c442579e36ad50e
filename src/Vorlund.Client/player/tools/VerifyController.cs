using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Player;

/// <summary>What the server asks of the player's proof of being a person.</summary>
public enum VerifyState : byte
{
    VERTIFY_STATE_NORMAL = 0,
    VERIFY_STATE_WAITING_CLIENT = 1,
    VERIFY_STATE_FREE_VERIFY = 2,
    VERIFY_STATE_MUST_VERIFY = 3,
}

/// <summary>
/// Holds the human verification that the server demands: the entrance icon with its countdown, the dialog with its reward,
/// and the result of the web check, which goes to the server with the page's token.
/// </summary>
public sealed class VerifyController
{
    /// <summary>The countdown's type and id. The phone number's code counts down as "VerificationTimer" already.</summary>
    public const string TimerType = "HumanVerificationTimer", TimerId = TimerType;
    public const string None_Verify = "None_Verify";
    private const string EntranceModule = "p_Verification_Entrance", ViewModule = "p_Verification_view";

    public static VerifyController Instance { get; private set; } = new();

    /// <summary>What runs once the server has accepted a result.</summary>
    public static Action? sucessCall;
    public static byte AcctResult;

    public VerifyState state;
    public bool needVertify;
    public bool ForceVertify;
    public long serverFreeTime;
    public long freeTime;
    public BuildingTimer? freeTimer;
    public VerifyCodeData? VAward;
    public VertifyView? vertifyView;
    public VertifyIcon? vicon;

    public VerifyState State => state;

    /// <summary>The rewards of the current level: each its item and count.</summary>
    public List<GameItem> GAwards => [.. (VAward?.reward ?? []).Select(entry => entry.Split(':')).Where(parts => parts.Length == 3)
        .Select(parts => new GameItem { id = parts[1], count = long.TryParse(parts[2], CultureInfo.InvariantCulture, out var count) ? count : 0 })];

    [TimerHandlers]
    private static void RegisterTimers()
    {
        GameTimerManager.AddFixedIntervalDelegateFunc(TimerType, timer => Instance.UpdateLeftEveryFrame(timer));
        GameTimerManager.AddEndDelegateFunc(TimerType, timer => Instance.EndLeftTime(timer));
    }

    [Net(MOUDLE, DESERIALIZE, ANetCode.NTC_DTCD_VERTIICATION_DATA)]
    public static void VerificationHandler(NetStream stream) => Instance.ReadFromNet(stream);

    [Net(INSTRUCTION, DESERIALIZE, ANetCode.INSTRUCTION_VERTIFY_SUCESS)]
    public static void RobotAdvanceDeseralize(NetStream stream) => AcctResult = stream.ReadByte();

    [Net(INSTRUCTION, DOEVNET, ANetCode.INSTRUCTION_VERTIFY_SUCESS)]
    public static void RobotAdvanceDoEvent()
    {
        if (AcctResult != 0 || sucessCall is not { } call)
            return;
        sucessCall = null;
        call();
        GameTimerManager.Remove(TimerType, TimerId);
    }

    /// <summary>Forgets the player's verification, for the return to the login.</summary>
    public static void Clear() => Instance = new VerifyController();

    public void ReadFromNet(NetStream stream)
    {
        var level = stream.ReadInt32();
        stream.ReadInt32();
        // The record is read whole before any of it is taken: one cut off before the free wait's seconds changes nothing.
        var read = (VerifyState)stream.ReadByte();
        var freeSeconds = read == VerifyState.VERIFY_STATE_FREE_VERIFY ? stream.ReadInt64() : (long?)null;
        state = read;
        if (freeSeconds is { } seconds)
        {
            serverFreeTime = seconds;
            StartTimer();
        }

        needVertify = state != VerifyState.VERTIFY_STATE_NORMAL;
        if (needVertify)
            VAward = ADataAtlasManager.GetDataWithTypeById<VerifyCodeData>($"{level + 1}");
        else
            freeTimer = null;
        ForceVertify = state == VerifyState.VERIFY_STATE_MUST_VERIFY;
        // The verification's own dialog is no other dialog in front: a push while it is open updates it.
        if (needVertify && AUIManager.GetCurrentDialog()?.dialogName is DialogNames.HUD or DialogNames.VerificationEntrance
            or VertifyView.DialogName or Vertifing.DialogName)
        {
            Veitifing();
            return;
        }

        AUIManager.CloseDialog(VertifyView.DialogName);
        AUIManager.CloseDialog(DialogNames.VerificationEntrance);
    }

    /// <summary>Shows the dialog when a verification waits; the forced one always.</summary>
    public void Veitifing()
    {
        if (ForceVertify)
        {
            OpenVertifyView();
            return;
        }

        if (!needVertify || state == VerifyState.VERTIFY_STATE_NORMAL)
            return;
        if (state == VerifyState.VERIFY_STATE_WAITING_CLIENT)
            SendVertifyRefresh();
        OpenVertifyView();
    }

    public void ShowVertifyIcon(bool show)
    {
        if (state == VerifyState.VERTIFY_STATE_NORMAL)
            return;
        if (show)
            DrawIcon();
        else
            AUIManager.CloseDialog(DialogNames.VerificationEntrance);
    }

    public void OpenVertifyView()
    {
        DrawIcon();
        if (!AUIManager.IsDialogOpen(VertifyView.DialogName))
            DataBindView.DoModule(ViewModule);
    }

    public void DrawIcon()
    {
        if (!AUIManager.IsDialogOpen(DialogNames.VerificationEntrance))
            DataBindView.DoModule(EntranceModule);
    }

    public void StartTimer()
    {
        GameTimerManager.Remove(TimerType, TimerId);
        freeTime = serverFreeTime;
        freeTimer = new BuildingTimer { now = 0, start = 0, last = freeTime };
        GameTimerManager.Add(TimerId, freeTimer, TimerType, this);
    }

    public static void SendVertifyRefresh() => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_VERTIFY_REFRESH, _ => { });

    /// <summary>Reports the check with the page's token, which the server checks against the one that it minted.</summary>
    public static void SendVertifyResult(bool passed, string token, Action? completion)
    {
        sucessCall = completion;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_VERTIFY_SUCESS, stream =>
        {
            stream.WriteInt32(passed ? 1 : 0);
            stream.WriteString16(token);
        });
    }

    public bool UpdateLeftEveryFrame(GameTimer timer)
    {
        serverFreeTime = (long)timer.leftSeconds;
        var left = VLTime.SecondsAsFormattedString(serverFreeTime, showZeroHour: true);
        vicon.Live()?.ShowTime(left);
        vertifyView.Live()?.ShowTime(left);
        return false;
    }

    public void EndLeftTime(GameTimer timer)
    {
        if (state != VerifyState.VERIFY_STATE_FREE_VERIFY)
            return;
        ForceVertify = true;
        Veitifing();
        vertifyView.Live()?.SetCanOutClose();
        vicon.Live()?.TimeEnd();
    }
}
