namespace Vorlund.Client.City;

/// <summary>The values of <see cref="BuildingInfo.serverState"/>.</summary>
public static class BuildingServerState
{
    public const int Idle = 0;
    public const int Upgrading = 1;
    public const int FreeToFinish = 2;
    public const int Removing = 5;
    public const int Working = 6;

    /// <summary>The free finish of work that takes no build queue.</summary>
    public const int FreeWithoutQueue = 8;
    public const int Removed = 100;
    public const int Cancelled = 101;
}
