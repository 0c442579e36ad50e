namespace Vorlund.Client.UI;

/// <summary>
/// On a popup: once it has opened, the popups beneath it are not drawn, so that one title bar shows and a question does not
/// stand on the frame of what it asks about. They show again as it begins to close.
/// </summary>
public sealed class HidePopupsBelow : Component
{
    private Dialog? self;
    private Dictionary<Node, HIDE_KIND>? hidden;

    protected override void OnCreate() => self = GetComponent<Dialog>()?.AddOpened(Hide).AddBeginClose(_ => Release());

    protected override void OnEnable()
    {
        if (self is { IsOpenCompleteActionCalled: true })
            Hide(self);
    }

    protected override void OnDisable() => Release();

    private static int OrderOf(Dialog dialog) => dialog.container.GetComponent<Canvas>()?.SortingOrder ?? int.MaxValue;

    private void Hide(Dialog dialog)
    {
        if (hidden is not null)
            return;

        hidden = AUIManager.VisibleDialogs()
            .Where(other => other != dialog && other.GetComponent<HidePopupsBelow>() is not null && OrderOf(other) < OrderOf(dialog))
            .ToDictionary(other => other.container, _ => HIDE_KIND.ChangleLayer);
        HideDialogManager.Instance.Enter(hidden);
    }

    private void Release()
    {
        if (hidden is not null)
            HideDialogManager.Instance.Leave(hidden);
        hidden = null;
    }
}
