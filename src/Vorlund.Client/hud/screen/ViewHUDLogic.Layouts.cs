namespace Vorlund.Client.Hud;

// The city's and the world's layout, sliding out of a dialog's way, and the queue overview at the left edge.
public sealed partial class ViewHUDLogic
{
    private const float CityRecommendationDelay = 1;
    private const float CoreSlideSeconds = 0.5f;

    /// <summary>The main screen has slid out of sight.</summary>
    public bool isOut;

    /// <summary>
    /// Whether the main screen is there to be tapped: open, not slid out, and not hidden, as the move mode's bar hides it until
    /// the bar has slid away, after its name is free again.
    /// </summary>
    public static bool IsIn() => Instance is { isOut: false } hud && hud.Node.ActiveInHierarchy;

    /// <summary>The way to the world stays shut until the city is ready.</summary>
    public void EnableWorldButton() => this["btn_world"].Button.Enabled = true;

    public void HUDExitCity() => Play(uiNode.workerGroup, "workerGroup_on");

    public void HUDEnterWorldMap()
    {
        ShowGroups(inWorld: true);
        Play(uiNode.eventGroup, "eventGroup_in");
        ShowMarchList();
        UpdateCameraPosition(CameraCentre);
        GetDataBind("worldmiwu")?.SetActive(true);
        VerifyController.Instance.ShowVertifyIcon(true);
    }

    public void HUDExitWorldMap()
    {
        distanceLabel.SetActive(false);
        unionDistanceLabel.SetActive(false);
        ShowGroups(inWorld: false);
        Play(uiNode.eventGroup, "eventGroup_on");
    }

    public void HUDEnterCityMap()
    {
        ShowSwitchTo(world: true);
        Play(uiNode.workerGroup, "workerGroup_in");
        CallLater(UpdateUnionHintSecond, CityRecommendationDelay);
        GetDataBind("worldmiwu")?.SetActive(false);
        VerifyController.Instance.ShowVertifyIcon(true);
    }

    public void OnClickBtnSwitch() => ShowSwitchTo(world: !ASceneManager.isInCity);

    /// <summary>Clears the screen for a dialog on the world map.</summary>
    public void MoveOut()
    {
        if (isOut || ASceneManager.isInCity)
            return;
        Play(Node, thisDialog.closeAnimation);
        Play(uiNode.giftShow, "giftshow_out");
        Play(uiNode.eventGroup, "eventGroup_on");
        Play(uiNode.collectionGroup, "zuobiaoshoucang_out");
        Play(uiNode.searchCoordGroup, "coordinateSearchGroup_on 1");
        Play(uiNode.littleMap, "littleMap_out");
        uiNode.searchCoordGroup.SetActive(false);
        uiNode.chapterBtnP.SetActive(false);
        uiNode.openBtn.Node.SetActive(false);
        isOut = true;
    }

    public void MoveIn()
    {
        if (!isOut)
            return;
        Play(Node, thisDialog.openAnimation);
        Play(uiNode.giftShow, "giftshow_in");
        if (!ASceneManager.isInCity)
        {
            uiNode.searchCoordGroup.SetActive(true);
            Play(uiNode.eventGroup, "eventGroup_in");
            Play(uiNode.collectionGroup, "zuobiaoshoucang_in");
            Play(uiNode.searchCoordGroup, "coordinateSearchGroup_in");
            Play(uiNode.littleMap, "littleMap_in");
        }
        uiNode.chapterBtnP.SetActive(!IsCrossServerWar);
        uiNode.openBtn.Node.SetActive(true);
        isOut = false;
    }

    /// <summary>Slides the queue overview in or out.</summary>
    public void MoveCoreView(bool isIn)
    {
        var panel = uiNode.corePanel;
        panel.KillTweens();
        if (!isIn)
        {
            panel.TweenX(uiNode.coreCenter.Position.X, CoreSlideSeconds).OnComplete(() => ShowCoreView(false));
            return;
        }
        ShowCoreView(true);
        RefreshCoreList();
        panel.TweenX(Node.Position.X, CoreSlideSeconds);
    }

    /// <summary>Slides the queue overview out, if it is in.</summary>
    public void CloseCoreView()
    {
        if (uiNode.corePanel.Active)
            MoveCoreView(false);
    }

    public void RefreshCoreList()
    {
        if (uiNode.corePanel.ActiveInHierarchy)
            this["member_list"].Inside<AListView>().Show<ViewCoreListAdapter>();
    }

    /// <summary>Plays a clip of the node's animator, and answers its length.</summary>
    private static float Play(Node node, string? clip)
    {
        var animator = node.Require<Animator>();
        HudSlide.Play(animator, clip);
        return animator.Current?.Length ?? 0;
    }

    private void ShowSwitchTo(bool world)
    {
        uiNode.buttonWorld.SetActive(world);
        uiNode.buttonCity.SetActive(!world);
    }

    private void ShowGroups(bool inWorld)
    {
        uiNode.taskGroup.Parent!.SetActive(!inWorld);
        Node.FindDescendant("moreBtn")!.SetActive(!inWorld);
        uiNode.searchCoordGroup.SetActive(inWorld);
        uiNode.collectionGroup.SetActive(inWorld);
        uiNode.worldSearchRecmmendBtn.SetActive(inWorld);
        uiNode.btn_smallmap.SetActive(inWorld);
        uiNode.littleMap.SetActive(inWorld);
    }

    private void WireCoreView()
    {
        uiNode.openBtn.OnClick.Add(() => MoveCoreView(true));
        uiNode.closeBtn.OnClick.Add(() => MoveCoreView(false));
        uiNode.bigCloseBtn.OnClick.Add(() => MoveCoreView(false));
    }

    private void ShowCoreView(bool isShown)
    {
        uiNode.openBtn.Node.SetActive(!isShown);
        uiNode.closeBtn.Node.SetActive(isShown);
        uiNode.bigCloseBtn.Node.SetActive(isShown);
        uiNode.corePanel.SetActive(isShown);
    }
}
