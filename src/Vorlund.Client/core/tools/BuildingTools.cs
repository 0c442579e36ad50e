namespace Vorlund.Client.Core;

/// <summary>Tells what a building is going through.</summary>
public static class BuildingTools
{
    private const int BeingRemoved = 5;

    public static bool IsInDestroyState(BuildingInfo info) => info.serverState == BeingRemoved;

    public static bool IsInCreateState(BuildingInfo info) => info.TimerArray.Exists(timer => timer.type == "CREATE");

    /// <summary>The server has the same two states for a first level and for a further one.</summary>
    public static bool IsInLevelUpState(BuildingInfo info) =>
        !IsInCreateState(info) && info.serverState is BuildingServerState.Upgrading or BuildingServerState.FreeToFinish;
}
