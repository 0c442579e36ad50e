namespace Vorlund.Client.UI;

/// <summary>
/// On a full-screen dialog: once it has opened, the dialogs and the map that it covers are not drawn. A dialog of a higher layer,
/// as the question whether to quit or a toast, is drawn above it and stays, even when it came first.
/// </summary>
public sealed class HideOtherDialog : Component
{
    private Dialog? _self;
    private Dictionary<Node, HIDE_KIND>? _hideDict;
    private bool isHiding;

    // What lies below shows again as the close begins, so that the dialog does not leave over an empty screen.
    protected override void OnCreate() => _self = GetComponent<Dialog>()?.AddOpened(OnDialogOpened).AddBeginClose(_ => Release());

    protected override void OnEnable()
    {
        _hideDict = AUIManager.VisibleDialogs().Where(IsCovered).ToDictionary(dialog => dialog.container, _ => HIDE_KIND.ChangleLayer);
        AddMap(CityMapManager.cityMap, HIDE_KIND.ChangleLayer);
        AddMap(AWorldMapLogic.Instance.Live()?.Node, HIDE_KIND.SetScale);
        if (_self is { IsOpenCompleteActionCalled: true })
            OnDialogOpened(_self);
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (isHiding && _hideDict != null)
        {
            ADebug.Log("[临时日志] OnDisable -> {0}", _self?.dialogName);
            HideDialogManager.Instance.Leave(_hideDict);
        }
        isHiding = false;
        _hideDict = null;
    }

    private bool IsCovered(Dialog dialog) => dialog != _self && !Node.IsUnder(dialog.container)
        && dialog.dialogName is not (DialogNames.Spinner or DialogNames.Reconnection or DialogNames.VerificationEntrance);

    private static bool IsDrawnAbove(Node root, Dialog dialog) =>
        root.GetComponent<Canvas>() is { } other && dialog.container.GetComponent<Canvas>() is { } own
        && other.SortingOrder > own.SortingOrder;

    private void AddMap(Node? map, HIDE_KIND kind)
    {
        if (map.Exists() && map.Active)
            _hideDict![map] = kind;
    }

    private void OnDialogOpened(Dialog dialog)
    {
        if (_hideDict == null || isHiding)
            return;
        foreach (var above in _hideDict.Keys.Where(root => IsDrawnAbove(root, dialog)).ToList())
            _hideDict.Remove(above);
        isHiding = true;
        HideDialogManager.Instance.Enter(_hideDict);
        ADebug.Log("[临时日志] OnDialogOpened -> {0}", dialog.dialogName);
    }
}
