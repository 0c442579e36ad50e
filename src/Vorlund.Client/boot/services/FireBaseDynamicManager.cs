namespace Vorlund.Client.Boot;

/// <summary>Builds the address that would report the link by which the game was installed. It is only logged.</summary>
public sealed class FireBaseDynamicManager : Component
{
    public static string getDynamicLinkUrl(string link) => GameUtils.MergeHttpParam(AppConfig.GetValue(AppConfig.Key.DynamicSource),
        "idfa", "", "androidId", PluginKits.GetDeviceId(), "advertisingId", NetHelper.advertisingId, "dynamiclink", link);

    protected override void OnStart() => ADebug.LogRoutineError("Received last link = {0}", getDynamicLinkUrl("empty dynamic link"));
}
