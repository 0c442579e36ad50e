namespace Vorlund.Client.World;

/// <summary>The short picture of a city that the alliance has taken, which closes itself when it has played.</summary>
public sealed class ViewNPCCityFallenLogic : UIViewDataBind
{
    public const string ViewId = "SuccessfullyCaptured";

    public static ViewNPCCityFallenLogic? instance;

    protected override void StartBegin() => instance = this;
}

/// <summary>Closes the capture's dialog at the end of its clip.</summary>
public sealed class ViewNPCCityFallenAnimator : Component
{
    public void OnAnimationEnd() => AUIManager.CloseDialog(ViewNPCCityFallenLogic.ViewId);
}
