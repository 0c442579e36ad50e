namespace Vorlund.Client.Boot;

/// <summary>The versions of the game's resources, and the reports of how far each start gets.</summary>
public partial class VersionUpdateManger
{
    public static int localResVersion = 1;
    public static int netResVersion = 1;

    /// <summary>
    /// Runs when an update has ended, with whether a restart is needed and whether the version file is to be rewritten.
    /// </summary>
    public static Action<bool, bool>? CompleteAction;

    public static int GetLocalResVersion() => localResVersion;
}
