/*
 * Starts the main scene at once when the marker file is found or the platform is not Android.
 * Otherwise it asks for permissions through PermissionMgr, whose event leads back to
 * OnPremissionCallBack; any code but RESULT_GRANTED asks again.
 */
namespace Vorlund.Client.Boot;

/// <summary>The boot scene: goes on to the game once its packaged content can be read.</summary>
public sealed class OBBChecker : Component
{
    private const string ContentMarker = "default/AnimatorController.txt";

    public void CallAndroidCheckPermission()
    {
        var bridge = PermissionMgr.CreateInstance(PermissionMgr.NAME);
        // Subscribed before the check starts, so that its answer finds a listener.
        bridge.PEvent += OnPremissionCallBack;
        bridge.CheckPermissions();
    }

    public void OnPremissionCallBack(int code)
    {
        if (code == PermissionMgr.RESULT_GRANTED)
        {
            GameLauncher.LoadMainScene();
        }
        else
        {
            CallAndroidCheckPermission();
        }
    }

    protected override void OnCreate()
    {
        ADebug.Log("....OBBChecker....");
        if (ContentFiles.Exists(ContentMarker) || !Platform.IsAndroid)
        {
            OnPremissionCallBack(PermissionMgr.RESULT_GRANTED);
        }
        else
        {
            CallAndroidCheckPermission();
        }
    }
}
