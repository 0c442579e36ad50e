namespace Vorlund.Client.Alliances;

/// <summary>Asks whether to join an alliance; its rows do the rest.</summary>
public sealed class ViewConfirmJoinUnionLogic : UIViewDataBind
{
    public const string DialogName = "allianceJoinConfirmView";

    public static ViewConfirmJoinUnionLogic? instance;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
