namespace Vorlund.Client.Troops;

/// <summary>Chooses where a march starts: from the city, or from a troop that stands on the map.</summary>
public sealed class ViewSelectTroopsLogic : UIViewDataBind
{
    private static readonly string[] Replaced =
        ["modulesDialogWorld", "fortification_require", "fortresstroops", "garrisonView", "enemyInfo"];

    public static ViewSelectTroopsLogic? instance;

    public Node Button_back = null!, BuildingAnchor = null!;

    public override Vector3 GetBuildingAnchorWorldPos() =>
        WorldPointAt(1 - (Button_back.Size.Y + BuildingAnchor.Size.Y / 2) / Node.Size.Y);

    public override Vector3 GetDialogCenterWorldPos() => WorldPointAt(0.5f);

    public override float GetBuildingAnchorDistance() => Math.Abs(GetDialogCenterWorldPos().Y - GetBuildingAnchorWorldPos().Y);

    protected override void StartBegin()
    {
        instance = this;
        Dialog.HideMainScreen();
        Array.ForEach(Replaced, AUIManager.CloseDialog);
    }

    protected override void StartEnd() => this["troops_list"].Inside<ListView>().Show<ViewSelectTroopsAdapter>();

    /// <summary>What lies behind the screen's middle line at a share of its height.</summary>
    private static Vector3 WorldPointAt(float height) =>
        AGameTools.UIToWorld2(new Vector3(Screen.Width / 2f, Screen.Height * height, AWorldMapLogic.Instance.GetCameraDistance()));
}
