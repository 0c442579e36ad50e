namespace Vorlund.Client.Boot;

/// <summary>Lets the Android plug-ins deliver their queued messages, once a frame.</summary>
public sealed class PluginMgr : Component
{
    protected override void OnCreate() => Node.SurvivesUnload = true;

    protected override void OnUpdate() => AndroidBridge.CallOnAndroid("com.zeviro.plugin.PluginMsg", "dispatchMessage");
}
