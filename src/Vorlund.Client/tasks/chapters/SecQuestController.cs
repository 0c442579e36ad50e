using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Tasks;

/// <summary>The running chapter, which the server pushes whole, and the claim of a chapter's reward on its way to the next one.</summary>
public sealed class SecQuestController
{
    public const string CutSceneView = "PlotToggleView";
    private const string LastChapter = "0";

    private static SecQuestController? instance;

    private readonly Dictionary<string, SecMission> sections = [];

    public SecMission? doingSecMission;
    public readonly List<double> extraWeight = [];

    /// <summary>Runs once at the next push of the chapter.</summary>
    public Action? getCallBack;

    /// <summary>Every chapter of the table, made anew at each read.</summary>
    public IReadOnlyDictionary<string, SecMission> totalSecMissions
    {
        get
        {
            sections.Clear();
            foreach (var plot in ADataAtlasManager.GetRows<Plot>())
                sections[plot.id] = new SecMission { missonId = plot.id };
            return sections;
        }
    }

    /// <summary>The chapter whose reward is being claimed; setting it lists its reward for the get-item dialog.</summary>
    public SecMission? awardSecMission
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;

            ANetModulesDataAtlas.equipmentDecomposeMaterialList.Clear();
            foreach (var fields in value.plot.reward.Select(reward => reward.Split(':')).Where(fields => fields.Length >= 3))
            {
                if (fields[2] != "0" && ADataAtlasManager.GetDataWithTypeById<Item>(fields[1]) is { } item)
                    ANetModulesDataAtlas.equipmentDecomposeMaterialList.Add(PackItemFactory.Create(
                        0, item.id, int.Parse(fields[2], CultureInfo.InvariantCulture), AGameConst.ItemType.props));
            }
        }
    }

    /// <summary>Whether a task's reward or the chapter's waits.</summary>
    public bool canGetAward => doingSecMission is { } chapter
        && (chapter.secQuestMissions?.Exists(task => task.state == SecQuestMission.RewardWaiting) == true
            || chapter.state == SecMission.RewardWaiting);

    public static SecQuestController GetInstance() => instance ??= new SecQuestController();

    [Net(MOUDLE, DESERIALIZE, NTC_DTCD_ALL_SEC_MISSION)]
    public static void SecMissionListGeter(NetStream stream) => GetInstance().updateSections(stream);

    [Net(MOUDLE, DESERIALIZE, MODULE_SINGLE_WEIGHT_ADD)]
    public static void ExtraWeight(NetStream stream) => GetInstance().updateExtraWeight(stream);

    public void updateSections(NetStream? stream)
    {
        if (stream is null)
            return;

        var id = stream.ReadString16();
        var chapter = totalSecMissions.GetValueOrDefault(id);
        var state = stream.ReadByte();
        List<SecQuestMission> tasks = [];
        stream.ReadEach<SecQuestMission>(tasks.Add);
        if (chapter is not null)
            (chapter.state, chapter.secQuestMissions) = (state, tasks);
        doingSecMission = chapter;

        var then = getCallBack;
        getCallBack = null;
        if (then is not null)
            then();
        else
            RefreshOpenDialog();
        ViewHUDLogic.Instance?.SetAwardMark();
        ViewHUDLogic.Instance?.SetChapterShow();
    }

    /// <summary>
    /// Draws an open chapter dialog anew when the push is of its own chapter: a task done while it was open, as by an upgrade
    /// that ended, still offered its way there, and no claim. The push of the next chapter, or of none after the last, comes
    /// before the chapter's reward is answered, which closes the dialog for the rewards; that one is left to it.
    /// </summary>
    private void RefreshOpenDialog()
    {
        if (SecQuestView.instance.Live() is { Node.ActiveInHierarchy: true } view && doingSecMission is { } chapter
            && view.doingSecMission?.missonId == chapter.missonId)
            view.Init();
    }

    public void updateExtraWeight(NetStream stream)
    {
        List<double> weights = [];
        stream.ReadEach(() =>
        {
            stream.ReadInt32();
            stream.ReadInt32();
            weights.Add(double.Parse(stream.ReadString16(), CultureInfo.InvariantCulture));
        });
        extraWeight.Clear();
        extraWeight.AddRange(weights);
    }

    /// <summary>The state of a task of the running chapter, the last one listed under that id; −1 without one.</summary>
    public int CheckSectionTaskState(string missionId) =>
        doingSecMission?.secQuestMissions?.LastOrDefault(task => task.missonId == missionId)?.state ?? -1;

    /// <summary>Shows the running chapter's cut-scene, and runs the action once it has closed.</summary>
    public void PlayCG(Action? onComplete = null) =>
        AGameTools.ShowDialog(CutSceneView).AddClosed(_ => onComplete?.Invoke());

    /// <summary>When the get-item dialog of a chapter reward closes: the next chapter's cut-scene, unless that was the last.</summary>
    public void OnChapterRewardShown()
    {
        if (awardSecMission is not { } chapter || chapter.plot.nextId == LastChapter)
            return;
        AGameTools.ShowDialog(CutSceneView);
        awardSecMission = null;
    }

    public void Clear()
    {
        doingSecMission = null;
        getCallBack = null;
        sections.Clear();
        extraWeight.Clear();
    }

    public void InitSecTasks() { }
}
