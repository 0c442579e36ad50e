/*
 * Tracks the open dialogs that hide the main screen in a shared dictionary keyed by dialog name.
 * HideMainScreen enters the name and hooks the dialog's closing: the main screen returns as the
 * last one begins to close, the camera and labels once it has closed. ReleaseUnclosed starts both
 * at once for a dialog destroyed without closing.
 */
namespace Vorlund.Client.World;

/// <summary>Dialogs over the world map move the main screen and the map's labels away, until the last of them has closed.</summary>
public static class MainScreenHiding
{
    private const float RestoreSeconds = 0.3f;

    private static Dictionary<string, int> Hiders => ASceneManager.Instance.openedHideHUDDialogDic;

    public static void HideMainScreen(this Dialog dialog)
    {
        var name = dialog.dialogName;
        if (Hiders.TryAdd(name, 1))
        {
            ViewHUDLogic.Instance?.isOut = false;
            ViewHUDLogic.Instance?.MoveOut();
            AWorldMapLogic.Instance.SetAllUIVisible(false);
        }

        ViewHUDLogic.Instance?.SetDistanceLabelVisibility(false);
        dialog.AddBeginClose(_ => WhenLastLeaves(name, ShowMainScreen)).AddClosed(_ => WhenLastLeaves(name, RestoreMap));
        dialog.Destroyed += () => ReleaseUnclosed(name);
    }

    /// <summary>A dialog that was destroyed without closing would keep the main screen away for good, even past a new login.</summary>
    private static void ReleaseUnclosed(string name)
    {
        // Remove gives false when closing has already taken the name out, so an ordinary close
        // followed by destruction does not restore twice.
        if (!AUIManager.IsDialogOpen(name) && Hiders.Remove(name) && Hiders.Count == 0 && AUIManager.HUD.Exists())
        {
            ShowMainScreen();
            RestoreMap();
        }
    }

    private static void WhenLastLeaves(string name, Action action)
    {
        // Runs at both stages of a close; the second removal usually finds nothing, but the count
        // is checked anew, so a dialog of another name opened in between keeps the labels hidden.
        Hiders.Remove(name);
        if (Hiders.Count == 0)
            action();
    }

    private static void ShowMainScreen()
    {
        ViewHUDLogic.Instance?.isOut = true;
        ViewHUDLogic.Instance?.MoveIn();
    }

    private static void RestoreMap()
    {
        var camera = CameraGestureEvent.Instance;
        if (camera.needRestore)
        {
            // Cleared before the flight back, so that a later MoveToObject records a fresh place
            // to return to.
            camera.needRestore = false;
            camera.Node.TweenPosition(camera.restorePoint, RestoreSeconds).WithEase(Ease.InOutSine)
                .OnUpdate(() => CameraGestureEvent.MarkViewChanged()).OnComplete(ShowLabels);
        }
        else
        {
            ShowLabels();
        }

        ATiledMap.Instance.CancelHighlight();
    }

    private static void ShowLabels()
    {
        AWorldMapLogic.Instance.SetAllUIVisible(true);
        ViewHUDLogic.Instance?.SetDistanceLabelVisibility(true);
    }
}
