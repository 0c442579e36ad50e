namespace Vorlund.Client.Hud;

/// <summary>The main screen, which stays over the city and the world from the login until the return to it.</summary>
public sealed partial class ViewHUDLogic : UIViewDataBind
{
    private const string MusicSetting = "MUSIC_OFFON";

    /// <summary>
    /// How high the bars at the foot of the main screen reach, up to the top of the task bar in the city and of the coordinates on
    /// the world map. Menus that open over the map keep clear of them.
    /// </summary>
    public const float FootHeight = 368;

    /// <summary>
    /// How far the bars at the head of the main screen reach down: the resources, the commander's plate and the clock, with some
    /// room. Menus that open over the map keep clear of them too.
    /// </summary>
    public const float HeadHeight = 280;

    /// <summary>How far the buttons down the sides of the main screen reach in from its edges, with their captions and some room.</summary>
    public const float SideWidth = 160;

    /// <summary>Dialogs that lie beside the main screen and do not count as covering it.</summary>
    private static readonly string[] companions =
        [DialogNames.HUD, DialogNames.Spinner, "noticeScrollBar", AllianceInvitation, SocialInvitation];

    private static ViewHUDLogic? instance;

    public Dialog thisDialog = null!;

    /// <summary>The marks on the buttons that are locked during a cross-server war.</summary>
    public Node[] crossServerLock = [];

    /// <summary>The glare of the sun, which turns as the city is dragged.</summary>
    public Node flare = null!;
    public float flareMoveSpeed = 1;
    public Button allianceWarButton = null!;
    public AudioSource audioCity = null!;
    public AudioSource audioWorld = null!;

    /// <summary>The open main screen, or null.</summary>
    public static ViewHUDLogic? Instance => instance.Live();

    public UINode uiNode { get; } = new();

    private static UserInfo User => ANetModulesDataAtlas.userInfo;

    private static bool IsCrossServerWar => ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter;

    /// <summary>Forgets what belongs to one login.</summary>
    public static void Clear()
    {
        recommendDialogSet.Clear();
        cityBattle_HUD_Tip = new();
        crossServerWaring_HUD_Tip = new();
        crossEntrance_HUD = new();
        battleInfoList = null;
    }

    public bool IsHudOnTop() => AUIManager.openedDialogs.Keys.All(companions.Contains);

    public bool IsCurrentDialog() => AUIManager.GetCurrentDialog()?.dialogName is DialogNames.HUD or DialogNames.VictoryBanner;

    public bool IsSwitch2CityCallbackNull() =>
        ASceneManager.onCutscenesCloseComplete is null && ASceneManager.onGuideStepComplete is null;

    protected override void OnCreate()
    {
        instance = this;
        AUIManager.HUD = Dialog.AddOpened(_ => StartRoutine(UpdateUnionHint()));
        PreprocessUnionFlag();
        FacebookHelper.Instance.ReportLike();
        SetSpecialBar();
        UpdateCrossServerWarTip();
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        thisDialog = Dialog;
        serverTimeStamp = Global.serverTimeJava;
        InitBuildQueue();
        if (ChatListView.UnionInviteStrs.Count == 0)
            ChatListView.FillInviteTexts();
        this["ChapterBtn"].OnClick(OnChapterBtnClick);
        this["btn_mech"].OnClick(MechClick);
        SetChapterBtnActive(BGuide.Instance.IsTriggerGuideCompleted(SectionOpenedLesson));
    }

    protected override void StartEnd()
    {
        flare.SetActive(false);
        this["toggle2"].Toggle.IsOn = true;
        RefreshVip();
        RefreshMailUnreadNum(isNeedSave: false);
        RefreshHUDChatInfo();
        RefreshMoreUnread();
        SubscribeForLife();
        OnBuildQueueChanged();
        RefreshResourceBar(BuildingMgr.Instance.GetBuildingByBuildingID(CityCenter));
        if (Settings.GetInt(MusicSetting, 1) == 0)
            audioCity.Enabled = audioWorld.Enabled = false;
        SetActivityTip();
        SetHudSkillEffect();
        WireCoreView();
        SetMainTaskBar();
        SetChapterShow();
        ShowCrossServerLocks();
    }

    protected override void OnStart()
    {
        // The bar opens hidden, right behind the main screen, and takes no touches.
        ViewNoticeLogic.OpenBar();
        thisDialog.scrim.SetActive(false);
        var mechUpdates = RobotController.GetInstance().DataUpdateCall;
        mechUpdates.RegistUpdateDataCall(nameof(ViewHUDLogic), changed => Instance?.RefreshRobotBtn(changed));
    }

    protected override void OnEnable()
    {
        existTime = 0;
        UnionInfo.OnUserUnionInfoDataUpdate += OnUserUnionUpdate;
        UnionInfo.OnEnterUnionFunc += OnUserUnionUpdate;
        UnionInfo.OnUnionGiftDataUpdate += OnUnionTaskAvailablePrizeCountUpdate;
        UnionInfo.OnBattleNumChange += OnBattleNumChange;
        UnionInfo.OnHelpInfoDataUpdate += OnHelpInfoUpdated;
        AllianceTask.OnAllianceTaskAvailablePrizeCountUpdate += OnUnionTaskAvailablePrizeCountUpdate;
        ANotifications.OnBuildQueueChangedHandler += OnBuildQueueChanged;
        ANotifications.OnUserHeadChangedHandler += OnUserHeadChanged;
        ANotifications.onPowerChange += PowerChangeHandler;
        ANotifications.OnFightReduceHandler += OnFightReduceHandler;
        SubscribeMarches();
        OnFightReduceHandler(ANetModulesDataAtlas.fightState);
    }

    protected override void OnDisable()
    {
        uiNode.m_fightJBbtn.Live()?.SetActive(false);
        UnionInfo.OnUserUnionInfoDataUpdate -= OnUserUnionUpdate;
        UnionInfo.OnEnterUnionFunc -= OnUserUnionUpdate;
        UnionInfo.OnUnionGiftDataUpdate -= OnUnionTaskAvailablePrizeCountUpdate;
        UnionInfo.OnBattleNumChange -= OnBattleNumChange;
        UnionInfo.OnHelpInfoDataUpdate -= OnHelpInfoUpdated;
        AllianceTask.OnAllianceTaskAvailablePrizeCountUpdate -= OnUnionTaskAvailablePrizeCountUpdate;
        ANotifications.OnBuildQueueChangedHandler -= OnBuildQueueChanged;
        ANotifications.OnUserHeadChangedHandler -= OnUserHeadChanged;
        ANotifications.onPowerChange -= PowerChangeHandler;
        ANotifications.OnFightReduceHandler -= OnFightReduceHandler;
        UnsubscribeMarches();
        StopRoutine(nameof(WaitMomentForPowerAlert));
    }

    protected override void OnLateUpdate()
    {
        HUDTop();
        CountDownDailyOffer();
        KeepMarchesBelowTheEventBars();
        KeepArrowsClearOfTopBand();
    }

    private static void PreprocessUnionFlag()
    {
        ANetModulesDataAtlas.unionFlagList.Clear();
        ANetModulesDataAtlas.unionFlagList.AddRange(ADataAtlasManager.GetRows<Flageffects>().Select(flag => flag.id));
    }

    private void SubscribeForLife()
    {
        Global.OnServerTimeTick += Global_OnServerTimeTick;
        ANotifications.OnUserInfoChangedHandler += RefreshUserInfo;
        ANotifications.onVipChanged += RefreshVip;
        ANotifications.OnAttackMeTroopChangedHandler += SetRadarWarning;
        ANotifications.onChatChange += RefreshHUDChatInfo;
        // The portrait's count holds the achievements to claim, which a training, a healing or a claim changes at any time.
        ANotifications.OnHonorWallChangedHandler += RefreshCommanderPoints;
        WhenDestroyed(() =>
        {
            Global.OnServerTimeTick -= Global_OnServerTimeTick;
            ANotifications.OnUserInfoChangedHandler -= RefreshUserInfo;
            ANotifications.onVipChanged -= RefreshVip;
            ANotifications.OnAttackMeTroopChangedHandler -= SetRadarWarning;
            ANotifications.onChatChange -= RefreshHUDChatInfo;
            ANotifications.OnHonorWallChangedHandler -= RefreshCommanderPoints;
        });
    }

    private void ShowCrossServerLocks()
    {
        if (crossServerLock.Length == 0)
            ADebug.LogError("把锁 挂载到 crossServerLock ！");
        foreach (var mark in crossServerLock)
            mark.SetActive(IsCrossServerWar);
    }
}
