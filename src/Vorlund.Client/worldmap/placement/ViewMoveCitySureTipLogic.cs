namespace Vorlund.Client.World;

/// <summary>The bar under an object that is being placed, which confirms or cancels the placement.</summary>
public sealed partial class ViewMoveCitySureTipLogic : UIViewDataBind
{
    public const string DialogName = "ConstructionSureTip";

    private const float EdgeMargin = 24;

    public static ViewMoveCitySureTipLogic? instance;
    public static MigrationType migrationType;

    /// <summary>The alliance building that is being placed, if it is one.</summary>
    public static UnionBuilding? uBuildingInfo;

    public Node card = null!;
    public Label position = null!;
    public Action? OnYesFunc;
    public Action? OnNoFunc;

    /// <summary>Runs when the bar is closed without an answer.</summary>
    public Action? OnClose;

    private bool isAnswered;

    protected override void StartBegin()
    {
        instance = this;
        this["Btn_sure"].OnClick(() => Answer(OnYesFunc));
        this["Btn_build"].OnClick(() => Answer(OnYesFunc));
        this["btn_cancel"].OnClick(() => Answer(OnNoFunc));
        Dialog.HideMainScreen();
        Dialog.AddBeginClose(_ => Leave());
        RedrawMap(migrationType == MigrationType.Union ? ViewHUDLogic.DISTABCE_TYPE_UNION : ViewHUDLogic.DISTABCE_TYPE_CASTLE);
    }

    /// <summary>The bar follows the model, but stays within reach where that leaves the screen.</summary>
    protected override void OnUpdate()
    {
        if (Dialog.followTarget.Live() is not { } model)
            return;

        var middle = (AGameTools.WorldToUI(model.Position) + card.LocalPosition).AsVector2() - new Vector2(0, card.Size.Y / 2);
        var reach = (Screen.Size - card.Size) / 2 - new Vector2(EdgeMargin);
        Dialog.followOffest = new Vector3(Vector2.Clamp(middle, -reach, reach) - middle, 0);
    }

    /// <summary>Draws the map again as a placement's question opens and closes, the main screen's distance shown of that kind.</summary>
    public static void RedrawMap(int distanceType)
    {
        ViewHUDLogic.Instance?.setDistanceType(distanceType);
        ATiledMap.Instance.SetMapDirty();
        AWorldMapLogic.Instance.SetMapDirty(force: true);
    }

    private void Leave()
    {
        uBuildingInfo = null;
        RedrawMap(ViewHUDLogic.DISTABCE_TYPE_CASTLE);
        if (!isAnswered)
            OnClose?.Invoke();
    }

    private void Answer(Action? action)
    {
        isAnswered = true;
        action?.Invoke();
        Close();
    }
}
