using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Hud;

// The main task bar, the chapter button, the skill button's glow and their opening animations.
public sealed partial class ViewHUDLogic
{
    private const float TaskBarTapLock = 0.5f;
    private const string SectionOpenedLesson = "triggerGuide_sectionOpened";
    private const string ChapterView = "task_ChapterView";
    private const string CityGuide = "1", WorldGuide = "2";
    private const string CommanderTree = "2";

    /// <summary>Whether the task bar may be tapped; true until set.</summary>
    public static bool TaskButtonActive { get; set; } = true;

    public bool isShowGuideSectionCg;

    private Button? TaskBarButton => uiNode.taskGroup.Live()?.GetComponent<Button>();

    public static void SetTaskBarInteractable(bool interactable)
    {
        if (Instance?.TaskBarButton is { } button)
            button.Interactable = interactable;
    }

    public static void SetTaskBarInteractableTrue() => SetTaskBarInteractable(true);

    /// <summary>Whether the main screen shows its task bar, which it hides on the world map and on the cross server.</summary>
    public static bool IsTaskBarShown => Instance?.uiNode.taskGroup.Live() is { ActiveInHierarchy: true };

    public static void SetTaskArrowActive(bool isShown) => Instance?.uiNode.taskPanelArrow.Live()?.SetActive(isShown);

    /// <summary>Plays the chapter button's opening, then runs the action.</summary>
    public static void PlaySectionOpeningAnimation(Action? onEnd) => Instance?.PlayOpening("sectionOpening", "task_Function_ison", onEnd);

    public static void PlaySkillOpeningAnimation(Action? onEnd) => Instance?.PlayOpening("skillOpening", "skill_Function_ison", onEnd);

    /// <summary>Runs a task's jump, first going to the city or the world map when the task is done there.</summary>
    public static void DoTask(Task2 task)
    {
        if (string.IsNullOrEmpty(task.jumpto))
            return;

        void Jump() => ProtoExpression.ExecuteExpressionPostfix(task.jumpto);
        if (task.guideId == CityGuide && ASceneManager.isInWorld)
        {
            ASceneManager.onCutscenesCloseComplete = Jump;
            ASceneManager.Instance.Switch2CityFull();
        }
        else if (task.guideId == WorldGuide && ASceneManager.isInCity)
        {
            ASceneManager.onCutscenesCloseComplete = Jump;
            ASceneManager.Instance.Switch2WorldFull();
        }
        else
        {
            Jump();
        }
    }

    /// <summary>Names the main task, and marks whether it is under way or waits to be claimed.</summary>
    public void SetMainTaskBar()
    {
        var mission = missionList.mainMission;
        if (mission is null)
        {
            TaskBarButton?.Enabled = false;
            return;
        }

        var done = mission.IsClaimable;
        GetDataBind("panel_taskeffect")?.SetActive(!done);
        GetDataBind("Panel_ok")?.SetActive(done);
        uiNode.taskRemind.Live()?.SetActive(!done);
        if (uiNode.taskGroup.Live()?.FindDescendant("brick")?.GetComponent<Image>() is { } icon)
            AGameTools.SetImageSprite(icon, done ? AGameTools.TaskCompleteIconId() : "hudtishi");
        RefreshDataBind("task_text");
    }

    /// <summary>Claims the main task once it is done, and otherwise leads to where it is done.</summary>
    public void ClickHUDTaskBarAction()
    {
        if (!BGuide.Instance.IsGuideRunning())
        {
            SetTaskBarInteractable(false);
            CallLater(nameof(UnlockTaskBar), TaskBarTapLock);
            if (missionList.mainMission is { IsClaimable: true })
            {
                ViewTaskLogic.GetTaskRewardMain();
            }
            else if (ViewTaskLogic.MainTask is { } task)
            {
                TaskGuide.Instance.GuideCloseAllDialogs();
                DoTask(task);
            }
        }

        AGameTools.SendEventRecord(AGameTools.EventRecordType.click_maintask_bar);
    }

    /// <summary>After a successful claim: the next main task, or the bar of a player with none left.</summary>
    public void ShowMainTaskAfterClaim()
    {
        if (missionList.mainMission is not null)
        {
            SetMainTaskBar();
            return;
        }

        this["task_text"].SetLocalized("MainTaskAllCompleted");
        TaskBarButton?.Enabled = false;
        GetDataBind("panel_taskeffect")?.SetActive(true);
        GetDataBind("Panel_ok")?.SetActive(false);
        if (uiNode.taskGroup.Live()?.FindDescendant("brick")?.GetComponent<Image>() is { } icon)
            AGameTools.SetImageSprite(icon, "hudtishi");
        uiNode.taskRemind.Live()?.SetActive(true);
    }

    public void SetChapterBtnActive(bool isShown)
    {
        ADebug.LogRoutineError("SetChapterBtnActive  >> " + (isShown ? "True" : "False"));
        GetDataBind("ChapterBtn")?.SetActive(isShown);
        GetDataBind("StandingCharacter")?.SetActive(isShown);
    }

    /// <summary>Once chapters have been introduced, shows the chapter button while a chapter runs.</summary>
    public void SetChapterShow()
    {
        var guide = BGuide.Instance;
        if (guide.IsTriggerGuideCompleted(SectionOpenedLesson) && !guide.IsGuideTriggering())
            SetChapterBtnActive(SecQuestController.GetInstance().doingSecMission is not null);
    }

    public void OnChapterBtnClick()
    {
        if (!isShowGuideSectionCg)
            AGameTools.ShowDialog(ChapterView);
    }

    public void SetAwardMark() => uiNode.canGetMarkObj.Live()?.SetActive(SecQuestController.GetInstance().canGetAward);

    /// <summary>Lights the skill button while a learnt commander skill can be used.</summary>
    public void SetHudSkillEffect()
    {
        if (!uiNode.skillEffect.Exists())
            return;
        uiNode.skillEffect.SetActive(ADataAtlasManager.GetRows<Tech>().Any(tech => tech.techTreeID == CommanderTree
            && tech.skillType == 0 && roleSkillInfo.roleSkillDic.TryGetValue(tech.id, out var skill)
            && ViewHUDSkillLogic.CanLaunch(skill)));
    }

    /// <summary>Opens the mechs once the base is grown enough for them, and otherwise says when they open.</summary>
    public void MechClick()
    {
        if (RobotController.GetInstance().Opened)
            DoModule("robots");
        else
            AGameTools.ShowTip(RobotController.mech_unlock_tips);
    }

    private void UnlockTaskBar() => SetTaskBarInteractableTrue();

    private void PlayOpening(string key, string clip, Action? onEnd)
    {
        var element = GetDataBind(key);
        var animator = element?.GetComponent<Animator>();
        if (element is null || animator is null)
        {
            onEnd?.Invoke();
            return;
        }

        element.SetActive(true);
        animator.Enabled = true;
        animator.Play(clip);
        Tweens.After(animator.FindClip(clip)?.Length ?? 0, () =>
        {
            onEnd?.Invoke();
            element.Live()?.SetActive(false);
        }, element);
    }
}
