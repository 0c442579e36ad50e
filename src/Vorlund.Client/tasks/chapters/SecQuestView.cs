/*
 * Shows the running chapter and claims its rewards from the server. Init takes the chapter from
 * SecQuestController, draws its texts, tasks and rewards, and sets the claim button; it runs at
 * the start and again after a push. Both kinds of claim go out through SendClaim but finish
 * differently: a task's rewards are shown by a callback that the controller runs at the next
 * chapter push, while a chapter's are shown by the answer's handlers, once this dialog has closed.
 * Static fields carry the answer from the first handler to the second.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Tasks;

/// <summary>The chapter dialog: the running chapter's tasks with their claims, the chapter's reward, and its claim once five are in.</summary>
public sealed class SecQuestView : UIViewDataBind
{
    public const string DialogName = "task_ChapterView";

    /// <summary>
    /// The count of claimed tasks must exceed this, so four claims still bring the tip and the
    /// fifth lets the chapter be claimed.
    /// </summary>
    private const int ClaimsBeforeReward = 4;
    private const byte ChapterReward = 0, TaskReward = 1, NoKind = 2;

    public static SecQuestView? instance;
    public static byte getTaskRewardResult;
    public static byte taskType = NoKind;

    public Dialog thisDialog = null!;
    public Label? m_nameTxt;
    public Label? m_title;
    public Label? propText;
    public Image? m_SectionIcon;
    public UQVSimpleListView? m_secQuestView;
    public UQVSimpleListView? m_secAwardsView;
    public Button? m_GetBtn;
    public Node? m_playArrow;
    public SecMission? doingSecMission;
    public Plot? plot;
    public int awardNum;

    private static SecQuestController Controller => SecQuestController.GetInstance();

    /// <summary>Claims a chapter's reward (kind 0) or a task's (kind 1).</summary>
    public static void SendClaim(byte kind, string id) => ANetManager.SocketGameSend(NTC_JUQING_QUEST_GET_AWARD, stream =>
    {
        // The kind goes before the id, which is a chapter's id for kind 0 and a task's for kind 1.
        stream.WriteByte(kind);
        stream.WriteString16(id);
    });

    [Net(INSTRUCTION, DESERIALIZE, NTC_JUQING_QUEST_GET_AWARD)]
    public static void GetSectionRewardHandler(NetStream stream)
    {
        getTaskRewardResult = stream.ReadByte();
        // The kind is read only after a result of 0; otherwise NoKind replaces the kind left by an
        // earlier answer.
        taskType = getTaskRewardResult == 0 ? stream.ReadByte() : NoKind;
        ADebug.Log("Get Task Reward has been responsed  " + getTaskRewardResult);
    }

    [Net(INSTRUCTION, DOEVNET, NTC_JUQING_QUEST_GET_AWARD)]
    public static void GetSectionRewardDoEvent()
    {
        // The tutorial's chapter step goes on whatever the answer.
        BGuide.Instance.NetOperateDetect(0, GuideStep.step01, NetOperateType.getSectionReward);
        // A task claim stops here, because its rewards come through getCallBack when the chapter
        // is pushed.
        if (getTaskRewardResult != 0 || taskType != ChapterReward || instance.Live() is not { } view)
            return;

        // The item dialog opens only after this one has closed, so the handler must be added
        // before Close is called.
        view.thisDialog.AddClosed(_ =>
        {
            ACustomExpression.ShowView(ViewShowItemDetailLogic.DialogName);
            // A nextId of "0" marks the last chapter, so the running chapter is dropped and the
            // HUD told. Otherwise awardSecMission stays set, as OnChapterRewardShown needs it to
            // open the next cut-scene.
            if (Controller.awardSecMission?.plot.nextId == "0")
            {
                Controller.doingSecMission = null;
                Controller.awardSecMission = null;
                ViewHUDLogic.Instance?.SetChapterShow();
            }
        });
        view.Close();
    }

    /// <summary>The cell of a chapter task in the chapter dialog, for a lesson to point at its buttons.</summary>
    public static SecQuestCell? GetGotoBtnWithMissionId(string missionId) =>
        instance.Live()?.m_secQuestView.Live()?.GetComponentsInChildren<SecQuestCell>()
            .FirstOrDefault(cell => cell.m_cell?.missonId == missionId);

    /// <summary>Runs a chapter task's jump, first going to the city or the world map when the task is done there.</summary>
    public void DoSecQuest(PlotTask task)
    {
        if (string.IsNullOrEmpty(task.jumpto))
            return;

        void Jump() => ProtoExpression.ExecuteExpressionInfix(task.jumpto);
        if (task.guideId == "1" && ASceneManager.isInWorld)
        {
            // The jump is left for the end of the scene change, since its target belongs to the
            // other scene. A guideId of "1" asks for the city and "2" for the world map; a task
            // already in the right scene jumps at once.
            ASceneManager.onCutscenesCloseComplete = Jump;
            ASceneManager.Instance.Switch2CityFull();
        }
        else if (task.guideId == "2" && ASceneManager.isInCity)
        {
            ASceneManager.onCutscenesCloseComplete = Jump;
            ASceneManager.Instance.Switch2WorldFull();
        }
        else
        {
            Jump();
        }
    }

    public void Init()
    {
        // SetListView adds to this count while it fills the cells, so without the reset each
        // redraw would count the same claims again.
        awardNum = 0;
        doingSecMission = Controller.doingSecMission;
        if (doingSecMission is null)
        {
            Close();
            return;
        }

        plot = doingSecMission.plot;
        SetText(m_nameTxt, plot.plotName);
        SetText(m_title, plot.name);
        AGameTools.SetImageSprite(m_SectionIcon, plot.icon);
        SetListView();
        SetAwardGrid();
        SetPropAndState();
    }

    public void Refresh() => Init();

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        m_nameTxt = GetDataBind("m_nameTxt")?.Text;
        m_title = GetDataBind("m_title")?.Text;
        propText = GetDataBind("propText")?.Text;
        m_SectionIcon = GetDataBind("m_SectionIcon")?.Image;
        m_secQuestView = GetDataBind("m_secQuestView")?.Inside<UQVSimpleListView>();
        m_secAwardsView = GetDataBind("m_secAwardsView")?.Inside<UQVSimpleListView>();
        m_GetBtn = GetDataBind("m_GetBtn")?.Button;
        m_playArrow = GetDataBind("m_playArrow")?.Node;
        Init();
        if (m_GetBtn.Exists())
        {
            m_GetBtn.OnClick.Set(OnGetAward);
        }
    }

    private static void SetText(Label? label, string textId)
    {
        var text = textId.ToI18NString();
        // A text that comes out empty hides its label.
        label?.Node.SetActive(text != "");
        label?.Text = text;
    }

    private void SetListView()
    {
        // Without a task list the count stays 0, and OnGetAward then answers with the tip.
        if (!m_secQuestView.Exists() || doingSecMission?.secQuestMissions is not { } tasks)
            return;
        m_secQuestView.SetData(tasks, (cell, index) =>
        {
            ((SecQuestCell)cell).SetCell(tasks[index], this);
            if (tasks[index].state == SecQuestMission.Claimed)
                awardNum++;
        }, needPosition: false);
    }

    private void SetAwardGrid() =>
        m_secAwardsView.Live()?.SetData(plot!.reward, (cell, index) => ((IconItemCell)cell).SetCell(plot.reward[index]), needPosition: false);

    private void SetPropAndState()
    {
        var chapter = Controller.doingSecMission;
        // The chapter's id serves as its number in the progress text, against the number of rows
        // in the chapter table.
        propText?.Text = AGameTools.GetStringContentFormat("tips_PlotProgress",
            AGameTools.NumTotalString("/", ADataAtlasManager.GetRows<Plot>().Count(), chapter?.missonId ?? ""));
        // The chapter's own state from the server decides whether the button can be tapped; the
        // count of claimed tasks is checked apart from it, at the tap.
        var ready = chapter?.state == SecMission.RewardWaiting;
        if (m_GetBtn.Exists())
        {
            AGameTools.MakeButtonGrayOrNormal(m_GetBtn, gray: !ready);
            m_GetBtn.Enabled = ready;
        }

        m_playArrow?.SetActive(ready);
    }

    private void OnGetAward()
    {
        if (awardNum <= ClaimsBeforeReward)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip("PlotProgress_ison_reward");
            return;
        }

        // Must be set before the answer arrives: the setter lists the reward items for the item
        // dialog, and the answer's handler reads the chapter from here, as the controller's
        // running chapter may have moved on by then.
        Controller.awardSecMission = doingSecMission;
        SendClaim(ChapterReward, doingSecMission!.missonId);
    }

    /// <summary>Claims a task's reward; the rewards show once the server has pushed the chapter again.</summary>
    internal void ClaimTask(SecQuestCell cell, SecQuestMission task)
    {
        // Set before sending, so that the push finds it. The controller clears it before running
        // it, and skips its own redraw of the dialog when it has one to run.
        Controller.getCallBack = () => ShowTaskReward(task);
        SendClaim(TaskReward, task.missonId);
    }

    private void ShowTaskReward(SecQuestMission task)
    {
        // The redraw falls to this callback, and is left out if the dialog was closed or hidden in
        // the meantime.
        if (this.Live() is { } view && view.Node.ActiveInHierarchy)
            view.Init();
        if (AUIManager.IsDialogOpen(ViewTaskPrizeLogic.DialogName))
        {
            ADebug.LogRoutineError("prizeInfo is a what sha???");
            return;
        }

        // Keeps rewards with at least three fields, a count other than "0" and a known icon:
        // "resource:7:500" passes, "resource:7:0" does not. Icon and count are filtered as pairs,
        // so the two lists passed on below match index by index.
        var rewards = (task.plotTask?.reward ?? []).Select(reward => reward.Split(':'))
            .Where(fields => fields.Length >= 3 && fields[2] != "0")
            .Select(fields => (Icon: ADataAtlasManager.GetDataWithTypeById<Resourcestype>(fields[1]) is { } resource
                ? ADataAtlasManager.GetDataWithTypeById<Iconlist>(resource.iconId) : null, Count: int.Parse(fields[2], CultureInfo.InvariantCulture)))
            .Where(reward => reward.Icon is not null).ToList();
        AUIManager.ShowRewardList([.. rewards.Select(reward => reward.Icon!)], [.. rewards.Select(reward => reward.Count)], 4);
        foreach (var (icon, _) in rewards)
            AUIManager.CreateDooberForAcquire(new DooberArg { icon = icon, acquireType = AGameConst.AcquireType.Resources });
    }
}
