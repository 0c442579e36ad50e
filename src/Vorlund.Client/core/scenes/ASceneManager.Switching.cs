namespace Vorlund.Client.Core;

public sealed partial class ASceneManager
{
    /// <summary>The dialog whose clouds cover the screen while a switch goes between city and world.</summary>
    public const string CutsceneName = "Cutscenes";

    private const string CutsceneTemplate = AUIManager.ViewFolder + CutsceneName;
    private const string BuildingMenu = "modulesDialog";
    private const string WorldObjectMenu = "modulesDialogWorld";
    private const float MusicFadeSeconds = 2;
    private const float MusicVolume = 0.6f;

    // Set before a switch; each runs once. The first two belong to a switch to the world, the others to either.
    public static Action? onCutscenesStartOpen;
    public static Action? onCutscenesOpenComplete;
    public static Action? onGuideStepComplete;
    public static Action? onCutscenesCloseComplete;

    /// <summary>The clouds of the switch under way, from its start until it has ended in one view or the other.</summary>
    private static Dialog? switchClouds;

    /// <summary>Whether a switch between city and world is under way, in which neither view can be played.</summary>
    public static bool IsSwitching => switchClouds.Live() is not null;

    private static AudioSource? CityMusic => ViewHUDLogic.Instance?.audioCity;

    private static AudioSource? WorldMusic => ViewHUDLogic.Instance?.audioWorld;

    /// <summary>Goes to the own kingdom's world, with the main screen's buttons set for it.</summary>
    public void Switch2WorldFull(Action? onComplete = null)
    {
        SetHudNodes(false, "taskGroup", "worldButton");
        SetHudNodes(true, "CollectionGroup", "coordinateSearchGroup", "Panel_anchors", "cityButton");
        Switch2World(onComplete);
    }

    /// <summary>Goes to the world of any kingdom, the own one included.</summary>
    public void GotoForeign(int serverId, Action? onComplete = null)
    {
        SetHudNodes(false, "worldButton", "Panel_anchors");
        SetHudNodes(true, "cityButton");
        AUIManager.CloseDialog("serverListView");
        AUIManager.CloseDialog("smallMapView");

        bool isVisit = serverId != ANetManager.GameServerInstanceID;
        ANetModulesDataAtlas.currentServerId = isVisit ? serverId : 0;
        Switch2World(onComplete, isVisit);
    }

    public void Switch2CityFull(Action? onComplete = null)
    {
        SetHudNodes(true, "worldButton");
        SetHudNodes(false, "cityButton");
        ANetModulesDataAtlas.currentServerId = 0;
        Switch2City(onComplete);
    }

    /// <summary>
    /// The cut-scene stays until the first world objects have arrived; then the camera flies in, and the caller is told.
    /// </summary>
    public void Switch2World(Action? onComplete = null, bool isVisit = false)
    {
        ADebug.Log("#################### switch 2 world");
        if (AUIManager.IsDialogOpen(BuildingMenu))
        {
            ADebug.Log("#################### close modulesDialog on switch 2 world");
            TaskGuide.Instance.BreakTaskGuide(true);
            AUIManager.CloseDialog(BuildingMenu);
        }
        else if (TaskGuide.Running?.AwaitsARing == true)
        {
            // The ring that the run waits for is a building's of the city, and opens over no world: the run, left waiting
            // there, had the back key ask to quit over every dialog of the map.
            TaskGuide.Instance.BreakTaskGuide(true);
        }

        ViewWorldObjectLogic.WarmUp();
        if (isInWorld)
            LeaveWorld();
        RunOnce(ref onCutscenesStartOpen);
        AUIManager.CloseDialog(BuildingMenu);

        switchClouds = AUIManager.OpenDialog(CutsceneTemplate, onCreated: _ => RequestWorld(isVisit))
            .AddOpened(OnWorldCutsceneOpened)
            .AddClosed(_ => OnWorldCutsceneClosed(onComplete));
        BeginSwitch(CityMusic, WorldMusic);
    }

    /// <summary>Does nothing unless the player is in the world.</summary>
    public void Switch2City(Action? onComplete = null)
    {
        if (!isInWorld)
            return;

        AUIManager.CloseDialog(WorldObjectMenu);
        switchClouds = AUIManager.OpenDialog(CutsceneTemplate)
            .AddOpened(cutscene => OnCityCutsceneOpened(cutscene, onComplete))
            .AddClosed(_ => OnCityCutsceneClosed());
        BeginSwitch(WorldMusic, CityMusic);
    }

    private static void RequestWorld(bool isVisit) => AWorldMapLogic.Instance.EnterWorldMap(isVisit);

    private void OnWorldCutsceneOpened(Dialog cutscene)
    {
        CityMapManager.instance.Live()?.ExitCity();
        SetSceneObjectInWorld(true);
        ViewHUDLogic.Instance?.HUDExitCity();
        AWorldMapLogic.Instance.WhenFirstReceived(() =>
        {
            SetHudNodes(true, "smallmapbtn");
            SetHudNodes(false, "moreBtn");
            ATiledMap.Instance.EnterWorldMap();
            // The coordinates show through the parting clouds, so they follow the camera from its first place.
            ViewHUDLogic.Instance?.UpdateCameraPosition(AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2());
            AUIManager.CloseDialog(cutscene);
        });

        isInCity = false;
        ANetModulesDataAtlas.currentBuilding = null;
        RefreshHudFor(inWorld: true);
        RunOnce(ref onCutscenesOpenComplete);
    }

    private static void OnWorldCutsceneClosed(Action? onComplete)
    {
        isInWorld = true;
        // Not sooner: the alliance places its flags only on a map that is fully entered.
        UnionInfo.EnterWorldMap();
        CameraGestureEvent.Instance.ScaleAnimation(onComplete);
        ViewHUDLogic.Instance?.HUDEnterWorldMap();
        EndSwitch();
    }

    private void OnCityCutsceneOpened(Dialog cutscene, Action? onComplete)
    {
        LeaveWorld();
        if (CityMapManager.instance.Live() is { } city)
            city.EnterCity(onComplete);
        else
            onComplete?.Invoke();
        AUIManager.CloseDialog(cutscene);
        isInWorld = false;
    }

    private static void OnCityCutsceneClosed()
    {
        ViewHUDLogic.Instance?.HUDEnterCityMap();
        AWorldMapLogic.Instance.RequestVisibleBuilding(0, 0, exit: true, visa: false);
        isInCity = true;
        RefreshHudFor(inWorld: false);
        EndSwitch();
    }

    private void LeaveWorld()
    {
        SetSceneObjectInWorld(false);
        ViewHUDLogic.Instance?.HUDExitWorldMap();
        LeaveWorldMap();
        UnionInfo.ExitWorldMap();
    }

    private static void LeaveWorldMap()
    {
        AWorldMapLogic.Instance.ExitWorldMap();
        ATiledMap.Instance.ExitWorldMap();
    }

    private static void RefreshHudFor(bool inWorld)
    {
        ViewHUDLogic.Instance?.uiNode.expeditionImage.Enabled = inWorld;
        ViewHUDLogic.Instance?.RefreshSkillBtnState();
    }

    private static void BeginSwitch(AudioSource? oldMusic, AudioSource? newMusic)
    {
        if (oldMusic.Exists() && newMusic.Exists())
            CrossFade(oldMusic, newMusic);
        VerifyController.Instance.ShowVertifyIcon(false);
    }

    private static void EndSwitch()
    {
        switchClouds = null;
        RunOnce(ref onGuideStepComplete);
        RunOnce(ref onCutscenesCloseComplete);
    }

    private static void CrossFade(AudioSource from, AudioSource to)
    {
        // A switch back within the fade must not let the earlier one finish.
        Tweens.Kill(from);
        Tweens.Kill(to);
        Fade(from, 0).OnComplete(() =>
        {
            from.Stop();
            to.Volume = 0;
            to.Play();
            Fade(to, MusicVolume);
        });

        static Tween Fade(AudioSource music, float volume) =>
            Tweens.To(() => music.Volume, value => music.Volume = value, volume, MusicFadeSeconds, music).WithEase(Ease.OutSine);
    }

    private static void SetHudNodes(bool active, params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
            AGameTools.FindDeepChild(AUIManager.FindDialog("HUD")?.Node, name)?.Active = active;
    }

    private static void RunOnce(ref Action? callback)
    {
        var action = callback;
        callback = null;
        action?.Invoke();
    }
}
