/*
 * Adds an occupation timer to a garrison on alliance land; a timerSize of 0 means the tile is
 * held, and a larger one that it is still being taken.
 */
namespace Vorlund.Client.World;

/// <summary>Troops that hold, or are taking, a tile of alliance land.</summary>
public sealed class WorldUnionStrongHold() : WorldBaseStrongHold("Territory_Occupied")
{
    public BuildingTimer? occupyTimer;
    public int timerSize;

    public override void ReadFromNet(NetStream stream)
    {
        // The timers precede the base fields in the stream, so this order must stay.
        timerSize = stream.ReadTimers(ref occupyTimer);
        base.ReadFromNet(stream);
    }

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        // The tile's own player leads only when no leader troop is known by now.
        if (leaderTroop is null)
            LeadBy(ownplayerInfo);
        StartTimer(occupyTimer, GameTimerType.UnionStrongHoldOccupyTimer, timerSize);
    }

    protected override void OnGarrisoned(WorldTroop troop)
    {
        if (timerSize != 0)
            troop.StartTimerIfOwn(GameTimerType.HUDUnionStrongHold);
    }
}
