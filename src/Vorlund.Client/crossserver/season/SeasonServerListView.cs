namespace Vorlund.Client.CrossServer;

/// <summary>
/// What the lights of the merge's servers mean. Its template says it all; the view only keeps the open one, and lets go of the
/// merge dialog's refresh when it closes, unless that dialog is still open beneath it.
/// </summary>
public sealed class SeasonServerListView : UIViewDataBind
{
    public const string DialogName = "Season_serverList";

    public static SeasonServerListView? instance;

    public Dialog thisDialog = null!;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin()
    {
        thisDialog = Dialog;
        WhenDestroyed(Hidden);
    }

    private static void Hidden()
    {
        if (!SeasonCombineView.instance.Exists())
            SeasonCombineController.Instance.refreshCall = null;
    }
}
