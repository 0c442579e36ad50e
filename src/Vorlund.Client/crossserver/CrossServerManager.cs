using System.Text.Json.Nodes;

namespace Vorlund.Client.CrossServer;

/// <summary>Whether the client is in a cross-server world, which has a map, tables and resources of its own.</summary>
public sealed class CrossServerManager : Singleton<CrossServerManager>
{
    public const string CROSS_DIR = "cross/";

    private bool activeCross;
    private readonly Listeners crossServerChangeEvent = new();

    public Listeners CrossServerChangeEvent => crossServerChangeEvent;

    public bool IsActiveCross => activeCross;

    /// <summary>Takes the mode from the login reply. A value that is no boolean counts as a normal world.</summary>
    public void InitWithJson(JsonNode? reply)
    {
        var requested = false;
        if (reply.TextAt("server_list", "isCrossServer") is { } flag)
        {
            requested = bool.TryParse(flag, out var isCross) && isCross;
            var serverName = reply.TextAt("server_list", "serverName") ?? "";
            ViewHUDLogic.crossEntrance_HUD.serverName = serverName;
            ADebug.Log("CrossServer found from serverlist value is {0} serverName {1}", requested, serverName);
        }

        SetActiveCross(requested);
        if (activeCross != requested)
            ADebug.Log("------Force forceCrossServer AppConfig value {0}", activeCross);
    }

    /// <summary>The app configuration can overrule the request.</summary>
    public void SetActiveCross(bool requested)
    {
        var effective = AppConfig.GetBoolValue(AppConfig.Key.ForceCrossServer, requested);
        if (effective == activeCross)
            return;

        ADebug.Log("SetActiveCross crossServerChange {0} -> {1}", activeCross, requested);
        activeCross = effective;
        DoCrossServerChangeEvent();
    }

    /// <summary>The paths to try in order: in a cross-server world its own variants come first.</summary>
    public string[] GetCrossPath(string[] paths) => activeCross ? [.. paths.Select(path => CROSS_DIR + path), .. paths] : paths;

    public void DoCrossServerChangeEvent() => crossServerChangeEvent.Invoke();

    public void RemoveCrossServerChangeEvent() => crossServerChangeEvent.RemoveAll();

    protected override void OnConstructor() => crossServerChangeEvent.Add(() =>
    {
        AResource.ClearCache();
        ADataAtlasManager.ClearCache();
        ASceneManager.Instance.Live()?.Clear();
    });
}
