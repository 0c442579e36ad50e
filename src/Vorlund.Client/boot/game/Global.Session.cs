namespace Vorlund.Client.Boot;

// Entering the game, and the way back to the login view.
public sealed partial class Global
{
    /// <summary>Content without this cut-scene takes a new account straight to its city.</summary>
    private const string OpeningPath = "default/Game/Prefabs/UIView/CG_start";

    private bool isGoBackLogin;

    /// <summary>Raised by each return to login once the game has been torn down, as the login view is about to open.</summary>
    public static event Action? LeftGame;

    /// <summary>Enters the game as soon as loading is done.</summary>
    public void WaitForEnterGame() => ACoroutineManager.StartCoroutineTask(EnterWhenLoaded());

    public void EnterGame()
    {
        AUIManager.CloseDialog(DialogNames.Reconnection);
        if (isNeedbind)
        {
            FacebookMsg.RequestBind(ExternalAccount.FACEBOOK, ViewSwitchFBLogic.fbUserName, ViewSwitchFBLogic.fbUserID);
            isNeedbind = false;
        }

        VersionUpdateManger.SendSeverMsg(LoginLog.enterGameSuccess);
        AGameTools.SendEventRecord(AGameTools.EventRecordType.game_start, "");
        LoginManager.GetGameNotice();
        NetHelper.GetLogSwitch();
        TowerDefenseUtils.SendUnanswered();
        AGameTools.SetPlayerInput(false, false);
        BGuide.SendGuideCompletedMessage(BGuide.FIRST_FORCE_GUIDE);
        if (LoginManager.isFirstLogin && AResource.TryLoad<Template>(OpeningPath) is not null && IsOpeningDue())
        {
            EnterAsNewAccount();
        }
        else
        {
            EnterAsKnownAccount();
        }

        if (SDKMsg.IsActive)
        {
            SDKMsg.Instance.setDefaultCommon();
        }

        isGoBackLogin = false;
        ADebug.Log("[Game Loading] First Prefab Load Success");
    }

    /// <summary>Tears the game down and starts a new login. Every way back to the login view leads through here.</summary>
    public void GoBackLogin()
    {
        ADebug.Log("GoBackLogin");
        isGoBackLogin = true;
        isLoginGame = true;
        ClearGuides();
        Tweens.KillAll(complete: true);
        ClearCityAndWorld();
        StopHearBeat();
        if (SDKMsg.IsActive)
        {
            SDKMsg.Instance.Reset();
        }

        ANetManager.CloseSocket();
        CalculateArmyPowerController.ForgetRequests();
        AUIManager.DestroyAllDialogs();
        UnionInfo.ClearAllData();
        AllianceBuildingController.Clear();
        BFCrossServerController.ClearSession();
        RamadanController.Clear();
        WishingPoolRecords.Clear();
        AGameTools.SetPlayerInput(true, true);
        ViewRuinsLogic.ClearRuins();
        ViewOperationsActivityCenterLogic.Clear();
        ChargeCouponRecordController.Instance.Clear();
        ATargetPickManager.instance?.ClearBuildingNameDict();
        LoginFirst.LoginResponseText = "";
        ASceneManager.Instance.Reset();
        AUIManager.OpenDialog(LoginManager.TemplatePath, onCreated: view => view.AddOpened(_ => LoginManager.StartGame()));
        LeftGame?.Invoke();

        // The game left behind lies in the collector's oldest generation, which it would otherwise keep beside the next
        // game until that one had filled as much again. Posted, it runs once the destroyed nodes have gone, in the background.
        MainThread.Post(static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false));
    }

    private static IEnumerator LoadCityMap()
    {
        yield return CityMapManager.Load(null);
        CityMapManager.instance!.Initalize();
    }

    private static void ClearGuides()
    {
        BGuide.Instance.Clear();
        TaskGuide.Instance.Clear();
        SecQuestController.GetInstance().Clear();
        SeasonCombineController.Instance.Clear();
        AUIManager.DestroyDialog(DialogNames.Spinner);
        CGMapManager.instance?.Node.Destroy();
        GuideMask.instance?.Node.Destroy();
    }

    private static void ClearCityAndWorld()
    {
        ANetModulesDataAtlas.currentBuilding = null;
        ViewHUDLogic.Clear();
        ShopBannerLogic.Clear();
        ASceneEventManager.Clear();
        FriendBase.Clear();
        Verification.Clear();
        VerifyController.Clear();
        GSToolsManager.Clear();
        ACoroutineManager.StopAllCoroutineTask();
        AGameTools.ClearAllCityData();
        ASceneManager.Instance.ResetWorldMap();
    }

    /// <summary>Looks in every frame, so that the game is entered as soon as the loading ends.</summary>
    private IEnumerator<float> EnterWhenLoaded()
    {
        while (!isLoadingDone)
        {
            yield return FrameScheduler.NextFrame;
        }

        EnterGame();
    }

    /// <summary>An account whose opening was seen, or whose content has no guide to play it, would stay in it for good.</summary>
    private static bool IsOpeningDue() => BGuide.Instance.guideMapper.ContainsKey(BGuide.FIRST_FORCE_GUIDE);

    private void EnterAsNewAccount()
    {
        ADebug.Log("####################AUIManager.OpenDialog 'CG_start'");
        AUIManager.OpenDialog(OpeningPath, onCreated: opening => opening.AddOpened(_ =>
        {
            if (Platform.IsMobile || Platform.IsEditor)
            {
                BGuide.Instance.StartGuide();
            }
        }));
        if (isGoBackLogin)
        {
            StartRoutine(LoadCityMap());
        }
    }

    private void EnterAsKnownAccount()
    {
        BGuide.Instance.PassOver(BGuide.FIRST_FORCE_GUIDE);
        if (isGoBackLogin)
        {
            ADebug.Log("#################### StartCoroutine(LoadCityMap())");
            StartRoutine(LoadCityMap());
        }
        else
        {
            ADebug.Log("#################### CityMapManager.instance.Initalize()");
            CityMapManager.instance!.Initalize();
        }
    }
}
