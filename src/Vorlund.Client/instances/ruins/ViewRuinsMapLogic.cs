using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Instances;

/// <summary>The operations of a ruins run; the server answers each with the dialog to show next.</summary>
public enum RuinsType : byte
{
    RELIC_CHALLENGE = 0,

    /// <summary>Never sent: a run is closed and another begun instead.</summary>
    ERLIC_RESET = 1,
    GET_FINISH_REWARD = 2,
    GET_BEGAIN_CHALLENGE = 3,
    GET_FINISH_CHALLENG = 4,
}

/// <summary>
/// The ten levels of the open run as a path: a base under each, a mark on those passed, the attack marker on the next and
/// arrows between the passed ones. It also sends the run's requests and acts on their replies.
/// </summary>
public sealed class ViewRuinsMapLogic : UIViewDataBind
{
    public const int LevelCount = 10;
    private const int ArrowCount = LevelCount - 1;
    private const string CarbonView = "ruinscarbonView", ReportView = "mail_CombatReportsView", ChooserView = "ruinsSelectView";

    public static ViewRuinsMapLogic? instance;

    /// <summary>A request of the run has been sent.</summary>
    public static bool isAfterChallenge;

    /// <summary>A challenge reply has been handled.</summary>
    public static bool isAfterEventBack;

    /// <summary>The difficulty of the open run.</summary>
    public static int m_lv;
    public static int ruinsChallengeResult;
    public static int type;
    public static int lv;

    public RoleRelic.Relic? currentRelic;
    public Node?[] arrows = new Node?[ArrowCount];
    public Node?[] attackArrows = new Node?[LevelCount];
    public Node?[] completes = new Node?[LevelCount];
    public Node?[] di = new Node?[LevelCount];
    public List<Node> mapBg = [];
    public List<RoleRelic.Scene> scenes = [];
    private int nowLevel;

    public static void RuinsChallenge(RuinsType operation, int level)
    {
        ADebug.Log($"RuinsChallenge  >> {operation} {level}");
        var position = RuinsTroopsView.Entrance?.Position ?? 0;
        ANetManager.SocketGameSend(INSTRUCTION_RUINS_OPERATION, stream =>
        {
            stream.WriteByte((byte)operation);
            stream.WriteInt32(0);
            stream.WriteInt32(position);
            stream.WriteInt32(level);
        }, () =>
        {
            isAfterChallenge = true;
            ADebug.Log("Ruins message has been send");
        });
    }

    /// <summary>Challenges the next level of the run.</summary>
    public static void ExecuteChallenge() => RuinsChallenge(RuinsType.RELIC_CHALLENGE, m_lv);

    public static void RuinsGetReward() => RuinsChallenge(RuinsType.GET_FINISH_REWARD, m_lv);

    public static void RuinsClose() => RuinsChallenge(RuinsType.GET_FINISH_CHALLENG, m_lv);

    /// <summary>Sends nothing: a run is closed and another begun in its place.</summary>
    public static void RuinsReset() => ADebug.LogWarning("A ruins run is not reset; it is closed with RuinsClose.");

    public static bool IsFree() => false;

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_RUINS_OPERATION)]
    public static void ChallengeHandler(NetStream stream)
    {
        ruinsChallengeResult = stream.ReadByte();
        if (ruinsChallengeResult != 0)
            return;
        (type, lv) = (stream.ReadByte(), stream.ReadInt32());
        ADebug.Log($"RuinsChallenge  >> {(RuinsType)type} {lv}");
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_RUINS_OPERATION)]
    public static void ChallengeHandlerEvent()
    {
        if (ruinsChallengeResult != 0)
            return;

        switch ((RuinsType)type)
        {
            case RuinsType.GET_FINISH_CHALLENG:
                AUIManager.CloseDialog(ViewRuinsLogic.DialogId);
                if (ViewWorldDungeonLogic.instance.Live() is null)
                    AUILogic.ShowViewInState(ChooserView);
                break;
            case RuinsType.GET_BEGAIN_CHALLENGE:
                AUIManager.CloseDialog(ChooserView);
                AUILogic.ShowViewInState(ViewRuinsLogic.DialogId);
                break;
            case RuinsType.RELIC_CHALLENGE:
                isAfterEventBack = true;
                if (ViewRuinsLogic.isDataGot)
                    ShowChallengeReport();
                break;
        }
    }

    /// <summary>The push has brought the report of the level just fought: the level dialog gives way to the report.</summary>
    private static void ShowChallengeReport()
    {
        AUIManager.CloseDialog(CarbonView);
        var run = ViewRuinsLogic.instance.Live()?.roleRelic ?? ANetModulesDataAtlas.roleCopys;
        var index = ViewRuinsCarbonView.index - 1;
        if (run is null || index < 0 || index >= run.scenes.Count || run.scenes[index].battleReport is not { } report)
            return;

        ViewRuinsCarbonView.currentScene = run.scenes[index];
        report.isReward = false;
        ViewMailLogic.currentClickFightReportInChat = report;
        AUILogic.ShowViewInState(ReportView);
    }

    protected override void StartBegin()
    {
        instance = this;
        var run = ViewRuinsLogic.instance.Live()?.roleRelic ?? ANetModulesDataAtlas.roleCopys;
        currentRelic = run?.relicArmys;
        scenes = run?.scenes ?? [];
        nowLevel = run?.nowLevel ?? 0;
        arrows = new Node?[ArrowCount];
        attackArrows = new Node?[LevelCount];
        completes = new Node?[LevelCount];
        di = new Node?[LevelCount];
        for (var k = 1; k <= LevelCount; k++)
        {
            if (k < LevelCount)
                arrows[k - 1] = GetDataBind($"arrow{k}")?.Node;
            di[k - 1] = GetDataBind($"di{k}")?.Node;
            attackArrows[k - 1] = GetDataBind($"panel_arrow{k}")?.Node;
            completes[k - 1] = GetDataBind($"panel_complete{k}")?.Node;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (!element.key.StartsWith("btn_level", StringComparison.Ordinal)
            || !int.TryParse(element.key.AsSpan("btn_level".Length), CultureInfo.InvariantCulture, out var k))
            return;

        button.Interactable = scenes.Count >= k;
        if (scenes.Count >= k)
            actionInModuleBegin = () => (ViewRuinsCarbonView.index, ViewRuinsCarbonView.currentScene) = (k, scenes[k - 1]);
    }

    protected override void StartEnd()
    {
        foreach (var (i, background) in mapBg.Index())
            background.SetActive(i == nowLevel - 1);
        foreach (var arrow in arrows)
            arrow?.SetActive(false);
        foreach (var (marker, mark) in attackArrows.Zip(completes))
        {
            marker?.SetActive(false);
            mark?.SetActive(false);
        }
        foreach (var ground in di)
            ground?.SetActive(true);

        var passed = 0;
        foreach (var (k, scene) in scenes.Index())
        {
            if (k == 0 && !scene.IsPassed)
            {
                attackArrows[0]?.SetActive(true);
                break;
            }
            if (!scene.IsPassed)
                continue;

            di[k]?.SetActive(false);
            attackArrows[k]?.SetActive(false);
            completes[k]?.SetActive(true);
            if (k < arrows.Length)
                ReplayArrow(k);
            if (k + 1 < attackArrows.Length)
                attackArrows[k + 1]?.SetActive(true);
            passed++;
        }

        ViewRuinsLogic.instance.Live()?.pass.Live()?.Text = AGameTools.NumTotalString("/", LevelCount, passed);
    }

    /// <summary>Shows the arrow that leaves the level at slot k and plays it from the start.</summary>
    public void ReplayArrow(int k)
    {
        if (arrows[k] is not { } arrow)
            return;
        arrow.SetActive(false);
        arrow.SetActive(true);
        arrow.GetComponentInChildren<Animator>()?.Play();
    }
}
