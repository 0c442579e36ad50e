namespace Vorlund.Client.Boot;

/// <summary>Says that the account has been closed for good.</summary>
public sealed class ForbidLoginView : DoorNotice
{
    public static ForbidLoginView Create()
    {
        var view = AUIManager.Open<ForbidLoginView>("CloseAccountTips");
        view.closeUIAction = LoginController.Instance.ResetToLogin;
        return view;
    }
}
