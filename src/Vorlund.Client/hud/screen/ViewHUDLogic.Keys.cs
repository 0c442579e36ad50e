/*
 * Ties the HUD template's keyed elements to player state, stored nodes and tap handlers.
 * BindModule handles the buttons that come with a module, while Bind hands each element in turn to
 * the topic methods, whose switches act on its key. What they store in uiNode and in properties is
 * later animated, hidden or recoloured by the rest of the class, so an element must be bound
 * before those methods run. Redrawing goes the same way: a refresh method names keys to
 * RefreshDataBind, and the values are recomputed in the switch that owns the key, not in the
 * refresh method.
 */
namespace Vorlund.Client.Hud;

// The binding of the template's keys, by topic. Each topic passes over the keys of the others.
public sealed partial class ViewHUDLogic
{
    /// <summary>
    /// Serves both as the key of the template element and as the id of the row in the Sound table,
    /// so the two must stay equal.
    /// </summary>
    private const string WorldMusicKey = "WorldMusic";
    private const float CityMusicVolume = 0.6f;
    private const float CityMusicFadeSeconds = 10;

    /// <summary>
    /// Null until the element with the key panel_warning is bound, despite the non-nullable type.
    /// </summary>
    public Node RadarWarning { get; private set; } = null!;

    public Node cityBatleObj { get; private set; } = null!;

    public Label searonCombineTimeLabel { get; private set; } = null!;

    private bool isOpenSpecialReportWhenTriggerGuide;

    /// <summary>While this is set, the tutorial opens a report itself and the mail button opens nothing.</summary>
    public void OpenSpecialReportWhenTriggerGuide(bool isOpen) => isOpenSpecialReportWhenTriggerGuide = isOpen;

    /// <summary>
    /// The dial, the numbers and the glow all depend on the skill state, so they are refreshed
    /// together. Leaving one out would let it disagree with the others.
    /// </summary>
    public void RefreshSkillBtnState() => RefreshDataBind("btn_skill_slider", "btn_skill_text", "effect_ok");

    /// <summary>A change of the player's power redraws the skill button.</summary>
    public void PowerChangeHandler() => RefreshSkillBtnState();

    /// <summary>The skill button's own tap, before its row opens the skills: the world popup goes.</summary>
    public void OnClickBtnSkill() => CloseWorldMenu();

    /// <summary>
    /// Covers the keys whose visibility depends on SeasonCombineController, so a change in its
    /// state has to be followed by this call to show or hide the entries.
    /// </summary>
    public void RefreshServerCombineAbout() => RefreshDataBind("leader_invite_mark", "btn_activity_hequ", "hequ_count", "panel_hequ");

    /// <summary>
    /// Handlers are added to the button's own list, next to what its module does on a tap. A key
    /// without a case here needs no extra work.
    /// </summary>
    protected override void BindModule(DataBind element, Button button)
    {
        switch (element.key)
        {
            case "btn_city":
                // The parent is kept because ShowSwitchTo shows and hides the whole entry, not
                // just the tappable node. The element must therefore have a parent.
                uiNode.buttonCity = element.Node.Parent!;
                // Both switch buttons share this handler, which goes by ASceneManager.isInCity and
                // not by which of them was tapped.
                button.OnClick.Add(OnClickBtnSwitch);
                break;
            case "btn_world":
                uiNode.buttonWorld = element.Node.Parent!;
                button.OnClick.Add(OnClickBtnSwitch);
                // Taps are refused until EnableWorldButton is called.
                button.Enabled = false;
                break;
            case "btn_collection":
                button.OnClick.Add(CloseWorldMenu);
                break;
            case "btn_skill":
                button.OnClick.Add(OnClickBtnSkill);
                break;
            case "btn_addfood": uiNode.buttonFood = button; break;
            case "btn_addmetal": uiNode.buttonMetal = button; break;
            case "btn_addoil": uiNode.buttonOil = button; break;
            case "btn_addalloy": uiNode.buttonAlloy = button; break;
            case "btn_addmithral": uiNode.buttonMithral = button; break;
            // Kept as a node, not a button, since MoveOut and MoveIn play clips on it and toggle
            // it.
            case "btn_coordinateSearch": uiNode.searchCoordGroup = element.Node; break;
            case "littleMap": uiNode.littleMap = element.Node; break;
            case "btn_heroInfo":
                button.OnClick.Add(() => ANetModulesDataAtlas.selectedTavID = 0);
                break;
            case "btn_gold":
                button.OnClick.Add(() =>
                {
                    ExchangeShopView.SetOpenTab(ShopTabType.OTHER);
                    ViewRechargeShopLogicY.isOpenRecommend = true;
                });
                break;
            case "btn_normal":
                button.OnClick.Add(() => OnClickBtnNormal(BuildQueueData.Permanent));
                break;
        }
    }

    protected override void Bind(DataBind element)
    {
        Remember(element);
        BindPlayer(element);
        BindBadge(element);
        BindTaskOrSkill(element);
        BindActivity(element);
        BindShortcut(element);
        BindWorld(element);
        BindChat(element);
    }

    private static void CloseWorldMenu() => AUIManager.CloseDialog(DialogNames.WorldRingMenu);

    /// <summary>
    /// Only stores references and changes nothing on screen. The layout methods use many of these
    /// without a null check, so renaming a key in the template without changing it here makes them
    /// fail later, far from the cause.
    /// </summary>
    private void Remember(DataBind element)
    {
        var node = element.Node;
        switch (element.key)
        {
            case "anchor": uiNode.center = node; break;
            case "worker_panel": uiNode.workerGroup = node; break;
            case "work_panel": uiNode.eventGroup = node; break;
            case "collection_panel": uiNode.collectionGroup = node; break;
            case "giftShow": uiNode.giftShow = node; break;
            case "distanceflag_scope": uiNode.distanceflagScope = node; break;
            case "panel_arrow": uiNode.arrow = node; break;
            case "btn_fightdown": uiNode.fightdownPanel = element.Button; break;
            case "panel_guide": uiNode.taskPanelArrow = node; break;
            case "panel_Remind": uiNode.taskRemind = node; break;
            case "panel_taskeffect": uiNode.taskEffect = node; break;
            case "Panel_ok": uiNode.taskOk = node; break;
            case "corePanel": uiNode.corePanel = node; break;
            case "coreCenter": uiNode.coreCenter = node; break;
            case "openbtn": uiNode.openBtn = element.Button; break;
            case "closebtn": uiNode.closeBtn = element.Button; break;
            case "bigclosebtn": uiNode.bigCloseBtn = element.Button; break;
            case "mailBtnIcon": uiNode.mailbtnIcon = node; break;
            case "mailOpening": uiNode.mailOpeningObj = node; break;
            case "mailOpeningIcon": uiNode.mailOpeningIcon = node; break;
            case "killEnemyTips_info": uiNode.m_fightJBText = element.Text; break;
            case "hequ_count": searonCombineTimeLabel = element.Text; break;
        }
    }

    private void BindTaskOrSkill(DataBind element)
    {
        // With no current city the two skill cases below do not match, and the dial and its
        // numbers keep what they last showed.
        var city = ANetModulesDataAtlas.CurrentCity;
        switch (element.key)
        {
            case "task_text":
                ShowMainTask(element);
                break;
            case "hud_task_btn":
                uiNode.taskGroup = element.Node;
                element.OnClick(ClickHUDTaskBarAction);
                if (IsCrossServerWar)
                {
                    ADebug.LogWarning("跨服 隐藏bottom left任务");
                    // ShowGroups toggles this node's parent, not the node itself, so the bar stays
                    // hidden when the player returns from the world map.
                    element.SetActive(false);
                }
                break;
            case "btn_task_bottom":
                if (IsCrossServerWar)
                    ADebug.LogWarning("跨服 隐藏bottom任务");
                // Greyed during a cross-server war but still tappable, unlike the task bar above,
                // which disappears.
                AGameTools.MakeButtonGrayOrNormal(element.GetComponentInChildren<Button>(), IsCrossServerWar, canClick: true);
                break;
            case "ChapterBtnP":
                uiNode.chapterBtnP = element.Node;
                // MoveIn applies the same condition when the screen slides back, so a change to
                // the rule belongs in both places.
                element.SetActive(!IsCrossServerWar);
                break;
            case "image_Complete":
                uiNode.canGetMarkObj = element.Node;
                SetAwardMark();
                break;
            case "effect_ok":
                uiNode.skillEffect = element.Node;
                element.SetActive(ViewHUDSkillLogic.CanUseSkill());
                break;
            // The dial shows the power that is spare, which the skills spend, of all the city's power, as their panel does.
            case "btn_skill_slider" when city != null:
                // Spare power of 300 out of 1200 fills a quarter of the dial. Share answers 0 when
                // the total is 0, so nothing is divided by zero.
                element.Image.FillAmount = Share(ViewHUDSkillLogic.SparePower, city.allPower);
                break;
            case "btn_skill_text" when city != null:
                element.SetText(AGameTools.NumTotalString("/", city.allPower, ViewHUDSkillLogic.SparePower));
                break;
        }
    }

    /// <summary>
    /// Without a main mission the text says that all are completed and the task button is disabled.
    /// The button is looked up by its key, so hud_task_btn must already be known when task_text is
    /// bound.
    /// </summary>
    private void ShowMainTask(DataBind element)
    {
        var mission = ANetModulesDataAtlas.missionList.mainMission;
        var task = mission is null ? null : ADataAtlasManager.GetRow<Task2>(mission.missonId);
        element.SetLocalized(task?.taskDescription ?? "MainTaskAllCompleted");
        this["hud_task_btn"].Button.Enabled = mission != null;
    }

    private void BindActivity(DataBind element)
    {
        switch (element.key)
        {
            // Its tap opens the city battle's bar, as the special bars pair them.
            case "panel_citybattle":
                cityBatleObj = element.Node;
                break;
            case "leaderCheck":
                uiNode.leaderCheckBtn = element.Button;
                // The pattern also fails on null, so the button stays hidden while there is no
                // data.
                element.SetActive(ViewLeaderCheckView.leaderCheckData is { isOpen: true });
                element.OnClick(() => AUIManager.OpenDialog(AUIManager.ViewFolder + "activity_OwnerAssessment"));
                break;
            case "leader_invite_mark":
                element.SetActive(SeasonCombineController.Instance.HasLeaderChoice);
                element.OnClick(() => ACustomExpression.SeasonServerJudge(false));
                break;
            case "panel_hequ" or "btn_activity_hequ":
                // The merge's own entry opens the merge under the leader's question, so that a member who has it still reaches
                // the merge and the alliance's list.
                element.SetActive(SeasonCombineController.Instance.seasonOpen);
                element.OnClick(() => ACustomExpression.SeasonServerJudge(true));
                break;
        }
    }

    private void BindShortcut(DataBind element)
    {
        switch (element.key)
        {
            case "Btn_special":
                specialQueueButton = element.Button;
                element.OnClick(() => OnClickBtnNormal(BuildQueueData.Bought));
                break;
            case "special_unlock":
                buySpecialQueueButton = element.Button;
                element.OnClick(ExtraQueue.Offer);
                break;
            case "btn_mail":
                element.OnClick(OpenMail);
                break;
            case "fightJBbtn":
                uiNode.m_fightJBbtn = element.Node;
                // Hidden on binding; once shown, it is hidden again by OpenCombatReports.
                element.SetActive(false);
                element.OnClick(OpenCombatReports);
                break;
            case "panel_warning":
                RadarWarning = element.Node;
                SetRadarWarning();
                break;
            // The null check keeps a repeated binding from adding a second source and restarting
            // the fade. The world's music below has the same guard, but is only prepared here,
            // silent and not started.
            case DialogNames.HUD when audioCity is null:
                audioCity = AddMusic(element);
                FadeInCityMusic();
                break;
            case WorldMusicKey when audioWorld is null:
                audioWorld = AddMusic(element);
                break;
        }
    }

    private void OpenMail()
    {
        // The world popup closes even when the tutorial flag then keeps the mail from opening.
        CloseWorldMenu();
        if (!isOpenSpecialReportWhenTriggerGuide)
            DoModule("p_openMailView");
    }

    private void OpenCombatReports()
    {
        AChatManager.isFristShowKillEnemyTips = false;
        // The button goes only once the reports have opened; if no view is returned it stays. The
        // callback runs later, so the node is checked again before use.
        AUILogic.ShowViewInState("mail_CombatReportsView")?.AddOpened(_ => uiNode.m_fightJBbtn.Live()?.SetActive(false));
    }

    /// <summary>
    /// Finds the song through the Sound row named by the element's key, so each music key needs a
    /// row. The source loops and starts at volume 0, leaving it to the caller to play it and raise
    /// the volume.
    /// </summary>
    private static AudioSource AddMusic(DataBind element)
    {
        var sound = ADataAtlasManager.GetRow<Sound>(element.key);
        var source = element.Node.AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.Volume) = (ASoundManager.LoadSong($"{sound.foldername}/{sound.id}"), true, 0);
        return source;
    }

    private void FadeInCityMusic()
    {
        // While a GuideCgManager exists the music is not started here, but the fade below runs
        // regardless, so a later start comes in at the volume reached by then.
        if (GuideCgManager.instance is null)
            audioCity.Play();
        // Rises from 0 to 0.6 in ten seconds, fastest at first: the sine ease has reached about
        // 0.42 after five.
        Tweens.To(() => audioCity.Volume, volume => audioCity.Volume = volume, CityMusicVolume, CityMusicFadeSeconds, audioCity)
            .WithEase(Ease.OutSine);
    }
}
