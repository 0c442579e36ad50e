namespace Vorlund.Client.City;

/// <summary>The bar that takes the main screen's place while a building is being moved.</summary>
public sealed class ViewMoveState : UIViewDataBind
{
    public static ViewMoveState? instance;

    protected override void StartBegin() => instance = this;

    protected override void OnEnable() => AUIManager.HUD.Live()?.Node.SetActive(false);

    protected override void OnDisable() => AUIManager.HUD.Live()?.Node.SetActive(true);
}
