using static Vorlund.Client.City.BuildingServerState;

namespace Vorlund.Client.City;

/// <summary>The widget on a city building. It mirrors the record in keyed elements and bubbles, and decides what a tap does.</summary>
public sealed partial class ButtonBuilding : Button
{
    private const int PickOffset = 100;
    private const float DialogRefreshDelay = 0.2f;
    private const string SpeedUpDialog = ViewAccelerateWithPropsLogic.DialogName;

    private static readonly string[] DialogsOfBuilding =
        [DialogNames.CityRingMenu, "detailDialog", "secondConfirmation", SpeedUpDialog, "secondConfirmation_normal"];

    private readonly Dictionary<string, DataBind> uiDataBindDict = [];
    private readonly Dictionary<string, TargetPick> pickDict = [];

    /// <summary>
    /// The bubbles that the building shows, whatever hides them for a while: the ring hides a building's bubbles while it is
    /// open, and shows them all again as it closes, those that were put away before it opened among them.
    /// </summary>
    private readonly HashSet<string> shownPicks = [];
    private bool inited, shownLocked;

    public long DBID { get; private set; }

    /// <summary>Looked up each time, since every push replaces the record.</summary>
    private BuildingInfo Info => BuildingMgr.Instance.GetBuildingByDBID(DBID)!;

    private bool IsLocked => BuildingMgr.Instance.GetBuildingByDBID(DBID) is { } building && RefusalOf(building) is not null;

    private bool IsSelected => ANetModulesDataAtlas.currentBuilding?.dataBaseId == DBID;

    public static ButtonBuilding? FindBB(string buildingId) =>
        BuildingMgr.Instance.GetBuildingByBuildingID(buildingId)?.UIBuild.Live();

    public void Initalize(long databaseId)
    {
        // A widget placed while the city is hidden, as in the world, comes alive only when the city shows: it is filled before.
        GatherElements();
        (inited, DBID) = (true, databaseId);
        UpdateLvArrow(DBID);
        BuildingStateChange();
        if (Info is { buildingID: "CityCenter" })
        {
            EventDispatcher.AddEventListener(VX3EventName.BaseSkinDataChanged, UpdateSkin);
            UpdateSkin();
        }
        else if (Info is { buildingID: "NewsService" })
        {
            EventDispatcher.AddEventListener(VX3EventName.ExternalAccount, UpdateNewsService);
        }
    }

    /// <summary>The full refresh.</summary>
    public void BuildingStateChange()
    {
        clickTime = 0;
        if (Info.buildingID == "Banner")
            ViewCountryFlagLogic.UpdateCitymapFlag();
        SetDataBindActive("effect_sleep", true);
        ShowWorking(BuildingMgr.Instance.IsInWorkingState(DBID));
        ShowTier();
        ShowLevel();

        var isDecidedByState = Info.serverState is Upgrading or FreeToFinish or Removing or FreeWithoutQueue or Removed or Cancelled;
        UpdateByServerState();
        if (isDecidedByState)
            return;
        UpdateBuild();
        if (AUIManager.IsDialogOpen(SpeedUpDialog))
            Tweens.After(DialogRefreshDelay, ViewAccelerateWithPropsLogic.RefreshOrClose);
    }

    /// <summary>Runs for every building's push, since any of them may be a prerequisite, or what unlocks this one.</summary>
    public void UpdateLvArrow(long changedBuilding)
    {
        if (!inited || BuildingMgr.Instance.GetBuildingByDBID(DBID) is null)
            return;

        if (IsLocked != shownLocked)
            ShowLevel();
        SetDataBindActive("lvArrow", !IsLocked && BuildingMgr.Instance.IsCanUpgrade(DBID));
    }

    /// <summary>A building that is still locked shows neither its level nor an upgrade arrow; a tap says what unlocks it.</summary>
    private void ShowLevel()
    {
        shownLocked = IsLocked;
        if (ADataAtlasManager.GetRow<Building>(Info.buildingID).maxLevel > 1 && SetDataBindActive("levelBG", !shownLocked)
            && !shownLocked)
        {
            UpdateLevel();
            ATargetPickManager.instance.Live()?.RespawnBuildingName(DBID, Info.buildingID);
        }
    }

    /// <summary>The building's picture: that of its level tier, or the centre's skin.</summary>
    public Image? Picture =>
        (uiDataBindDict.GetValueOrDefault("picture") ?? uiDataBindDict.GetValueOrDefault("defaultskin"))?.GetComponent<Image>();

    /// <summary>The picture of the building's level tier; the centre's comes with its skin.</summary>
    private void ShowTier()
    {
        if (uiDataBindDict.TryGetValue("picture", out var picture))
            picture.SetIcon(TierPicture);
    }

    private string TierPicture =>
        BuildingTiers.PictureOf(Info.buildingID, Info.level, ADataAtlasManager.GetRow<Building>(Info.buildingID).maxLevel);

    public void UpdateLevel() =>
        LevelBadge.Show(uiDataBindDict["levelBG"].Node, Info.level, single: "image_single", tens: "image_1", ones: "image_10");

    public void UpdateByServerState()
    {
        switch (Info.serverState)
        {
            case Idle:
                if (IsSelected && AUILogic.IsInState(Info, AUILogic.BuildingQuery.Idle))
                    CloseDialogs(DialogNames.CityRingMenu, SpeedUpDialog);
                HUDBuildQueue.Remove(DBID);
                break;
            case Upgrading:
                SetDataBindActive("effect_sleep", false);
                SetNormalState();
                UnionInfo.UserUnion.UpdateBuildingHelpBubble();
                SetDataBindActive("upgrade", true);
                HUDBuildQueue.LevelUpNotFree(DBID);
                break;
            case FreeToFinish:
                SetDataBindActive("effect_sleep", false);
                SetDataBindActive("upgrade", TimerManager.GetTimerWithType($"{DBID}LEVEL") is not null);
                OfferFreeFinish();
                HUDBuildQueue.LevelUpFree(DBID);
                break;
            case Removing:
                SetDataBindActive("effect_sleep", false);
                SetNormalState();
                HUDBuildQueue.Remving(DBID);
                break;
            case FreeWithoutQueue:
                CheckStateToCloseModuleView();
                OfferFreeFinish();
                break;
            case Removed or Cancelled:
                HUDBuildQueue.Remove(DBID);
                destoryAllPick();
                OnClick.RemoveAll();
                RemoveBuildingInfo();
                CheckStateToCloseModuleView();
                ViewDetailLogic.CloseIfShowing(DBID);
                break;
        }
    }

    /// <summary>No bubble, and a tap opens the ring menu.</summary>
    public void SetNormalState()
    {
        OnClick.RemoveAll();
        NormalButtonEvent();
        disableAllPick();
    }

    /// <summary>False if the building's template has no such element.</summary>
    public bool SetDataBindActive(string key, bool active)
    {
        var element = uiDataBindDict.GetValueOrDefault(key);
        element?.SetActive(active);
        return element is not null;
    }

    public void ShowDamage(bool isDamaged, int hp)
    {
        SetDataBindActive("damaged", isDamaged);
        ShowWorking(hp != 0);
    }

    /// <summary>Shows the bubble of an icon id, over <paramref name="root"/> or else the building.</summary>
    public TargetPick enablePick(string name, Node? root = null, int offsetY = PickOffset) => ShowPick(name, () =>
        ATargetPickManager.instance!.SpawnPick(0, 0, root ?? Node, offsetY, ADataAtlasManager.GetDataWithTypeById<Iconlist>(name)));

    public void disableAllPick()
    {
        foreach (var pick in pickDict.Values)
            pick.Live()?.Node.SetActive(false);
        shownPicks.Clear();
    }

    public void destoryAllPick()
    {
        foreach (var pick in pickDict.Values)
            pick.Live()?.Node.Destroy();
        pickDict.Clear();
        shownPicks.Clear();
    }

    /// <summary>Puts away again the bubbles that something else brought back, but that the building no longer shows.</summary>
    public void HideStalePicks()
    {
        foreach (var (name, pick) in pickDict)
        {
            if (!shownPicks.Contains(name))
                pick.Live()?.Node.SetActive(false);
        }
    }

    /// <summary>The bubble that shows above the building.</summary>
    public TargetPick? CurrentPick => getCurrentPick() is { } name ? pickDict[name] : null;

    public string? getCurrentPick() => pickDict.FirstOrDefault(pick => pick.Value.Exists() && pick.Value.Node.Active).Key;

    /// <summary>Closes the dialogs that are about this building.</summary>
    public void CheckStateToCloseModuleView()
    {
        if (IsSelected)
            CloseDialogs(DialogsOfBuilding);
    }

    public void RemoveBuildingInfo()
    {
        if (AHostDataBuffer.slotDic.TryGetValue(Info.slotId, out var slot))
        {
            slot.SetOccupied(false);
            slot.LoadEmptyEffect();
        }
        BuildingMgr.Instance.DelBuilding(DBID);
        Node.Destroy();
    }

    private void GatherElements()
    {
        foreach (var element in GetComponentsInChildren<DataBind>(includeInactive: true))
            uiDataBindDict.TryAdd(element.key, element);
    }

    protected override void OnCreate()
    {
        GatherElements();
        // All widgets share one subscription.
        UnionInfo.OnExitUnionFunc -= OnExitUnion;
        UnionInfo.OnExitUnionFunc += OnExitUnion;
        EventDispatcher.AddEventListener<long>(VX3EventName.BuildStateChage, UpdateLvArrow);
    }

    protected override void OnDestroy()
    {
        // Hidden bubbles do not notice that their target has gone.
        destoryAllPick();
        EventDispatcher.RemoveEventListener<long>(VX3EventName.BuildStateChage, UpdateLvArrow);
        EventDispatcher.RemoveEventListener(VX3EventName.BaseSkinDataChanged, UpdateSkin);
        EventDispatcher.RemoveEventListener(VX3EventName.ExternalAccount, UpdateNewsService);
    }

    private static void OnExitUnion()
    {
        UnionInfo.UserUnion.helperInfoList.Clear();
        UnionInfo.UserUnion.UpdateHelperList(runCallbacks: false);
    }

    private static void CloseDialogs(params string[] names) => Array.ForEach(names, AUIManager.CloseDialog);

    private void ShowWorking(bool isWorking)
    {
        SetDataBindActive("work", isWorking);
        SetDataBindActive("free", !isWorking);
    }

    private TargetPick ShowPick(string name, Func<TargetPick> spawn)
    {
        var pick = pickDict[name] = pickDict.GetValueOrDefault(name).Live() ?? spawn();
        pick.Node.SetActive(true);
        shownPicks.Add(name);
        return pick;
    }

    private void OfferFreeFinish()
    {
        disableAllPick();
        enablePick("free");
        SetTap(() => BuildMsg.SendAccelerateMessage(DBID, isFree: true));
    }
}
