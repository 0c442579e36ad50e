/*
 * Keeps the coordinates on the main screen in step with the camera and wires the controls of the
 * map. A drag enters at OnUserDrag, which stores the centre's tile, refreshes the two coordinate
 * texts and then both distance labels. BindWorld fills those texts from the stored tile, and hands
 * the nodes it meets to the fields other methods use.
 */
namespace Vorlund.Client.Hud;

// What the main screen shows over the world map only.
public sealed partial class ViewHUDLogic
{
    /// <summary>The tile in the middle of the screen.</summary>
    public Vector2 cameraTilePos;

    private static Vector2 CameraCentre => AWorldMapLogic.Instance.GetCameraCenterPos().AsVector2();

    public Vector2 GetHUDSize() => uiNode.center.Size;

    public void UpdateCameraPosition(Vector2 worldPosition)
    {
        cameraTilePos = MapTool.World2Tile(worldPosition);
        // The tile has to be stored before this, as BindWorld reads it for both texts.
        RefreshDataBind("x_num", "y_num");
    }

    public void OnUserDrag(Vector2 centre)
    {
        UpdateCameraPosition(centre);
        UpdateDistanceLabel();
        UpdateUnionDistanceLabel();
    }

    private void BindWorld(DataBind element)
    {
        switch (element.key)
        {
            case "x_num":
                // The cast drops the fraction, so 512.9 shows as 512.
                element.SetText((int)cameraTilePos.X);
                break;
            case "y_num":
                element.SetText((int)cameraTilePos.Y);
                break;
            case "smallmapbtn_text":
                element.SetLocalized(element.stringID);
                // The key sits on a child, so its parent is what gets shown or hidden.
                uiNode.btn_smallmap = element.Node.Parent!;
                uiNode.btn_smallmap.SetActive(ASceneManager.isInWorld);
                break;
            case "btn_searchresandenemy":
                uiNode.worldSearchRecmmendBtn = element.Node.Parent!;
                uiNode.worldSearchRecmmendBtn.SetActive(ASceneManager.isInWorld);
                element.OnClick(() => DoModule("hud_worldSearch"));
                break;
            case "btn_mile":
                distanceLabel = element.Node;
                element.OnClick(() => GoHome.intance?.LetsGoHome());
                break;
            case "btn_mile2":
                unionDistanceLabel = element.Node;
                // LeaderTile is read at the tap, not at binding, so a later change counts.
                element.OnClick(() => LetsGoHome(LeaderTile));
                break;
            case "skill_list":
                expeditionQueueListView = element.Inside<ListView>();
                uiNode.expeditionImage = element.Image;
                uiNode.expeditionImage.Enabled = !ASceneManager.isInCity;
                break;
        }
    }
}
