namespace Vorlund.Client.Hud;

/// <summary>A row of the march list. A tap flies to its troop; its buttons speed the troop up, or call it back.</summary>
public sealed partial class HUDEventCellMapper : ListViewCell
{
    public const string SpeedUpKey = "btn_acc_1";

    private const string RecallKey = "btn_back_1";
    private const string Rally = "MAP_MASS";
    private const string DeclaredWarRally = "DECLARE_WAR_MAP_MASS";
    private const int SpeedUpProps = 1;
    private const int RecallProps = 2;
    private const float InputPause = 1.7f;

    /// <summary>The troop's id, by which countdowns find the row.</summary>
    public string timerID { get; private set; } = "";

    public WorldTroop worldTroop { get; private set; } = null!;

    public bool isInExpedition => worldTroop.linkedExpeditionQueue != null;

    public void OnClickEventIcon()
    {
        AGameTools.SetPlayerInput(false, autoRestore: true);
        ACoroutineManager.StartCoroutineTask(RestoreForSafety(), Segment.Update);
        ANetModulesDataAtlas.selectedExpeditionTroop = worldTroop.linkedExpeditionQueue;
        if (AWorldMapLogic.cameraIsMoving)
            return;

        if (!isInExpedition && worldTroop.countdownInfo.type is Rally or DeclaredWarRally)
            OpenRally();
        else if (ANetModulesDataAtlas.currentServerId != 0)
            FlyHome();
        else
            Fly();
    }

    private void Fly()
    {
        if (isInExpedition)
            FlyToMarch();
        else if (worldTroop.linkedWorldObj is { } place)
            FlyTo(place);
    }

    /// <summary>
    /// From another server's map the player goes home first, as for a search or a report's place: the camera flew to the
    /// troop's place on the other map, around which nothing of his kingdom stood.
    /// </summary>
    private void FlyHome()
    {
        var id = timerID;
        ANetModulesDataAtlas.currentServerId = 0;
        ASceneManager.Instance.Switch2WorldFull(() =>
        {
            // The map draws the troop anew at home; its row is that troop's.
            if (ViewHUDLogic.MarchRows(id).FirstOrDefault() is { } row)
                row.Fly();
        });
    }

    protected override void Bind(DataBind element)
    {
        if (element.key is "event_icon_1" or "Panel_xz")
            element.OnClick(OnClickEventIcon);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == SpeedUpKey)
            button.OnClick.Add(PrepareSpeedUp);
        else if (element.key == RecallKey)
            button.OnClick.Add(PrepareRecall);
    }

    private static IEnumerator<float> RestoreForSafety()
    {
        yield return FrameScheduler.WaitSeconds(InputPause);
        AGameTools.SetPlayerInput(true);
    }

    private static void OpenRally()
    {
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
        DoModule("hud_openRally");
        AGameTools.SetPlayerInput(true);
    }

    private static void Select(WorldBaseObject entry)
    {
        ANetModulesDataAtlas.currentWorldObject = entry;
        if (ViewWorldObjectLogic.Instance?.currentWorldObject != entry)
            AUIManager.CloseDialog(DialogNames.WorldRingMenu);
    }

    private static void FlyTo(WorldBaseObject place)
    {
        Select(place);

        // An object with the player's troops gets its model however far away it is, so the flight's arrow has a target.
        if (!place.linkedTransform.Exists())
            place.UpdateBufferTransform(extends: 0);
        ViewHUDLogic.Instance?.LetsGoHome(place.linkedTile.tilePos, needArrow: true);
    }

    private void FlyToMarch()
    {
        if (WorldExpeditionLine.GetPathWithKey(worldTroop.dataBaseId) is not { } line)
            return;

        Select(line);
        Action? follow = line.isInBattle ? null : () => CameraGestureEvent.Instance.SetFollow(line, animate: false);
        ViewHUDLogic.Instance?.LetsGoHome(MapTool.World2Tile(line.currentPosition), onComplete: follow);
    }

    private void PrepareSpeedUp()
    {
        ANetModulesDataAtlas.selectedExpeditionTroop = worldTroop.linkedExpeditionQueue;
        ANetModulesDataAtlas.selectedTroopID = worldTroop.dataBaseId;
        ANetModulesDataAtlas.propType = SpeedUpProps;
        ViewAccelerateExpeditionAdapter.worldExpeditionTroop = worldTroop.linkedExpeditionQueue;
        ViewAccelerateExpeditionLogic.timerID = timerID;
    }

    private void PrepareRecall()
    {
        ANetModulesDataAtlas.retreatTroops = worldTroop;
        ANetModulesDataAtlas.selectedTroopID = worldTroop.dataBaseId;
        ANetModulesDataAtlas.currentWorldObject = worldTroop.linkedWorldObj;
        ANetModulesDataAtlas.selectedExpeditionTroop = worldTroop.linkedExpeditionQueue;
        ANetModulesDataAtlas.propType = RecallProps;
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
    }
}
