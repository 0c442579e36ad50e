/*
 * Lines the map up with a marker in a dialog. Fill passes the element keyed building_anchor to
 * FillBuildingAnchor, which moves the map at once or when the dialog has opened, has the city move
 * back when the dialog begins to close, and sets the backdrop's sprite. In the city the scroll
 * view moves the current slot to the marker; outside it the world camera flies to the current
 * world object, and a subclass can override how far short it stops.
 */
namespace Vorlund.Client.UI;

// A dialog about a building may mark the place where that building should show through it; the map then moves it there.
public abstract partial class UIViewDataBind
{
    private const string BuildingAnchorKey = "building_anchor";
    private const string TroopSelectionDialog = "getWarSelectTroopsView";

    public virtual Vector3 GetBuildingAnchorWorldPos() => Vector3.Zero;

    public virtual Vector3 GetDialogCenterWorldPos() => Vector3.Zero;

    /// <summary>How far short of the anchor the world camera stops.</summary>
    public virtual float GetBuildingAnchorDistance() => 0;

    /// <summary>Flies the world camera to the current world object.</summary>
    public void Move2BuildingAnchor()
    {
        if (ANetModulesDataAtlas.currentWorldObject is { } entry)
            CameraGestureEvent.Instance.MoveToObject(entry, GetBuildingAnchorDistance());
    }

    private void FillBuildingAnchor(DataBind anchor)
    {
        if (anchor.GetComponentInParent<Dialog>() is not { } dialog)
            return;
        // The troop selection dialog leaves the city where it is, so it registers no move back
        // either; on the world map the camera still moves for it.
        var movesCity = dialog.dialogName != TroopSelectionDialog;
        if (dialog.openTransition is TransitionStyle.animation or TransitionStyle.none)
            MoveMap();
        else
            dialog.AddOpened(_ => MoveMap());
        if (movesCity)
            dialog.AddBeginClose(CityMapManager.MoveBackFromDialog);
        dialog.AddModelImageCreated(scrim => ShowVignette(dialog, scrim));

        void MoveMap()
        {
            // Asked when the move runs, which for a delayed move is after the dialog has opened,
            // not when the element is filled.
            if (!ASceneManager.isInCity)
                Move2BuildingAnchor();
            else if (movesCity)
                MoveCityToAnchor(anchor.Node);
        }
    }

    private static void MoveCityToAnchor(Node anchor)
    {
        const float previewAt = 0.75f;
        if (CityMapManager.instance.Live() is not { } city || CityMapManager.currentSlotGameObject.Live() is not { } slot)
            return;
        CityMapManager.myScrollRect!.MoveToUI(slot, anchor);
        // The preview grows before the move ends: a moveTime of 0.4 gives a delay of 0.3.
        Tweens.After(city.moveTime * previewAt, ViewBuildingItemsAdapter.GrowPreview);
    }

    private static void ShowVignette(Dialog dialog, Image scrim)
    {
        scrim.Sprite = DialogBackdrop.LoadSprite(dialog.dialogName == "OrePurifierView" ? "zzyinying" : "Vignette_r9");
        if (dialog.dialogName == "HUDSkill")
            UIDepth.Add(scrim.Node, 0);
    }
}
