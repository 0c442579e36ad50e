namespace Vorlund.Client.World;

/// <summary>The bar under an object that is being placed, which confirms or cancels the placement.</summary>
public sealed partial class ViewMoveCitySureTipLogic : UIViewDataBind
{
    public const string DialogName = "ConstructionSureTip";

    public static ViewMoveCitySureTipLogic? instance;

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
        Dialog.AddBeginClose(_ => (isAnswered ? null : OnClose)?.Invoke());
        Pending.Call("ViewMoveCityLogic.ShowCostAndHideHUD");
    }

    private void Answer(Action? action)
    {
        isAnswered = true;
        action?.Invoke();
        Close();
    }
}
