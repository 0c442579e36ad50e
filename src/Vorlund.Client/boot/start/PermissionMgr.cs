namespace Vorlund.Client.Boot;

/// <summary>Asks the Android plug-in for the runtime permissions, and receives its answer.</summary>
public sealed class PermissionMgr : OstraSingleton<PermissionMgr>
{
    public const int RESULT_GRANTED = 0;
    public const int RESULT_DENIED = 1;
    public const int RESULT_ERROR = 2;

    /// <summary>The name of the node by which the plug-in finds this component.</summary>
    public const string NAME = "PermissionMgr";

    private const int NoCode = -1;

    public event Action<int>? PEvent;

    public static PermissionMgr CreateInstance(string name)
    {
        var node = new Node(name == "" ? $"(singleton) {nameof(PermissionMgr)}" : name) { SurvivesUnload = true };
        return _instance = node.AddComponent<PermissionMgr>();
    }

    public static int GetJsonCode(string json) => JsonText.Parse(json).IntAt("code") ?? NoCode;

    public void CheckPermissions()
    {
        ADebug.Log("CheckPermissions now");
        AndroidBridge.Current.Call("com/zeviro/permission/PermissionMgr", "checkPermissionJni");
    }

    public void PermissionCallback(string message)
    {
        ADebug.Log("PermissionCallback " + message);
        EventInvoke(GetJsonCode(message));
    }

    public void EventInvoke(int code) => PEvent?.Invoke(code);
}
