namespace Vorlund.Client.World;

/// <summary>A dialog that takes the popup's place and the lower screen. The camera moves its object into the gap above.</summary>
public abstract class MapSheetView : UIViewDataBind
{
    /// <summary>The title bar.</summary>
    public Node Button_back = null!;

    /// <summary>The gap below it, through which the map shows.</summary>
    public Node BuildingAnchor = null!;

    protected WorldBaseObject Subject { get; private set; } = null!;

    public override Vector3 GetBuildingAnchorWorldPos() =>
        WorldPointAt(Screen.Height * (1 - (Button_back.Height + BuildingAnchor.Height / 2) / Node.Height));

    public override Vector3 GetDialogCenterWorldPos() => WorldPointAt(Screen.Height / 2f);

    public override float GetBuildingAnchorDistance() => Math.Abs(GetBuildingAnchorWorldPos().Y - GetDialogCenterWorldPos().Y);

    protected override void StartBegin()
    {
        Subject = ANetModulesDataAtlas.currentWorldObject ?? throw new InvalidOperationException("No world object is selected.");
        Dialog.HideMainScreen();
        AUIManager.CloseDialog(DialogNames.WorldRingMenu);
    }

    private static Vector3 WorldPointAt(float screenY) =>
        AGameTools.UIToWorld2(new Vector3(Screen.Width / 2f, screenY, AWorldMapLogic.Instance.GetCameraDistance()));
}
