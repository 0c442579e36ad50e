namespace Vorlund.LocalServer;

/// <summary>Serves the voice bundles, and their manifest, which the client fetches after its login.</summary>
internal static class VoiceDownloads
{
    /// <summary>The ending of the bundles' names. A client that is told another throws its own away.</summary>
    public const string Version = "1";

    [Web("/audio/", ConfigKey = "resourcesAduioServer")]
    private static byte[] Download(WebCall call) =>
        call.Realm.Tables.FindFile("server/Audio/" + Path.GetFileName(call.Path)) is { } file
            ? File.ReadAllBytes(file)
            : throw new Refusal("There is no such voice.");
}
