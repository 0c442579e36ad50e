namespace Vorlund.Client.City;

/// <summary>The view of the player's city: a map that can be dragged, with every building on its slot.</summary>
public sealed partial class CityMapManager : UIViewDataBind
{
    public const string ViewPath = "default/Game/Prefabs/CityMapView";
    public const string SceneryFolder = "default/Game/Prefabs/Citymap/";
    public const string BuildingFolder = "default/Game/Prefabs/Building/";

    private const string RainKey = "zs_rain";
    private const float SoldierShowDelay = 3;

    private static readonly string[] AmbientEffects = ["zs_pubu", RainKey, "zs_bird", "zs_car", "zs_cloud", "zs_dog", "zs_Windmill"];

    /// <summary>Null before loading, and destroyed by the return to the login.</summary>
    public static CityMapManager? instance;
    public static Node? cityMap;
    public static MyScrollRect? myScrollRect;

    // The slot that was tapped last, for the construction menu.
    public static Node? currentSlotGameObject;
    public static string currentSlotID = "";
    public static List<string> currentSlotLimitation = [];

    public Node fireState = null!;
    public Node buildArea = null!;
    public Node lockArea = null!;

    // Anchors on which other features place their icons.
    public Node onlineReward = null!;
    public Node radar = null!;
    public Node welfareCenter = null!;

    /// <summary>Its children are the points along which new troops walk.</summary>
    public Node pathLayer = null!;

    public Template? movePickprefab { get; private set; }
    public Template? buildAreadEffect { get; private set; }
    public Node? weatherItem { get; private set; }

    /// <summary>Places a new view under the UI camera. It is ready for <see cref="Initalize"/> once the routine has ended.</summary>
    public static IEnumerator Load(Action<float>? onProgress)
    {
        cityMap = AUIManager.InstantiatePrefabToUICamera(ViewPath);
        return cityMap.Require<CityMapManager>().LoadEffect(onProgress);
    }

    public IEnumerator LoadEffect(Action<float>? onProgress)
    {
        foreach (var progress in LoadingSteps())
        {
            onProgress?.Invoke(progress);
            yield return null;
        }
        movePickprefab = AResource.Load<Template>(AUIManager.ViewFolder + "moveArrow");
        onProgress?.Invoke(1);
    }

    /// <summary>Builds the city from the store, one building to a frame, and takes over the screen from the login.</summary>
    public void Initalize()
    {
        cityMapTransform.LocalPosition = initTransform;
        ACoroutineManager.StartCoroutineTask(InitalizeSteps());
    }

    public void SetWeatherItem() => weatherItem.Live()?.SetActive(Global.instance.Live()?.isWeatherRain == true);

    public void RefreshBaseLand()
    {
        foreach (var land in ADataAtlasManager.GetRows<Baseland>().Where(land => !land.initUnlock))
            AHostDataBuffer.baselandDic.GetValueOrDefault(land.id)?.UpdateLockState();
    }

    protected override void StartBegin()
    {
        instance = this;
        myScrollRect = GetComponentInChildren<MyScrollRect>();
        buildAreadEffect = AResource.Load<Template>(AUIManager.ViewFolder + "buildAreadEffect");
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        base.OnDestroy();
    }

    private static void OnFirstArrival()
    {
        // A running tutorial keeps the input to itself.
        AGameTools.SetPlayerInput(true);
        if (!LoginManager.isFirstLogin)
            BGuide.Instance.StartGuide();
        ViewHUDLogic.Instance?.EnableWorldButton();
    }

    /// <summary>Does one step's work each time it is advanced, and yields the progress reached.</summary>
    private IEnumerable<float> LoadingSteps()
    {
        yield return 0.1f;
        foreach (var (index, key) in AmbientEffects.Index())
        {
            var effect = AUIManager.InstantiatePrefab(this[key].Node, SceneryFolder + key);
            if (key == RainKey)
            {
                // The drops cover the whole screen, and the city below them need not be drawn again as they fall.
                effect.IsVeil = true;
                weatherItem = effect;
                SetWeatherItem();
            }
            yield return 0.2f + 0.5f * index / (AmbientEffects.Length - 1);
        }
        AHostDataBuffer.InitSolt(buildArea);
        yield return 0.8f;
        AHostDataBuffer.InitBaseland(lockArea);
        yield return 0.9f;
    }

    private IEnumerator<float> InitalizeSteps()
    {
        ANetManager.isLoginDone = true;
        yield return FrameScheduler.NextFrame;
        RefreshBaseLand();
        yield return FrameScheduler.NextFrame;
        LoginManager.SetProgress(1);
        AUIManager.DestroyDialog(LoginManager.DialogName);
        AUIManager.DestroyDialog(LoginFirst.DialogName);
        AUIManager.OpenDialog(AUIManager.ViewFolder + DialogNames.HUD);
        yield return FrameScheduler.NextFrame;
        foreach (var id in BuildingMgr.Instance.BuildingInfoDict.Keys)
        {
            Clock.Hurry();
            if (PlaceOnOwnSlot(id) is not null)
                yield return FrameScheduler.NextFrame;
        }
        FinishPlacing();
        yield return FrameScheduler.NextFrame;
        AUIManager.SetDialogActive(DialogNames.Spinner, false);
        yield return FrameScheduler.NextFrame;
        Global.isLoginGame = false;
        fireState.SetActive(ANetModulesDataAtlas.CurrentCity is { fireState: not 0 });
        yield return FrameScheduler.NextFrame;
        if (!LoginManager.isFirstLogin)
            EvaluateRewardsView.ShowEvaluateCoroutine();
        ACoroutineManager.StartCoroutineTask(ViewDailyOnlineLogic.SetDailyOnlineRewardCor());
    }

    private void FinishPlacing()
    {
        MoveIntoCityMap(OnFirstArrival, freezeInput: false);
        LoadSlotEffect();
        UpdateBuild("Hospital");
        UpdateBuild("WelfareCenter");
        UpdateBuild("NewsService");
        SortBuildArea();
        Tweens.After(SoldierShowDelay, () =>
        {
            SetDisplayArmyDirty();
            UpdateDisplayArmy();
        }, this);
        ANotifications.OnGameLoaded();
    }
}
