/*
 * Adds a limited amount and a reset countdown to what WorldUnionMine offers. The reads keep the
 * order of the stream, with the player's own amount last. The one countdown runs under two timer
 * types, one started after a map read and one for the dialog.
 */
namespace Vorlund.Client.World;

/// <summary>An alliance's crystal field, which fills again when its countdown ends.</summary>
public sealed class WorldUnionCrystalField() : WorldUnionMine(WorldGuideTipsType.allianceCrystal)
{
    public float totalCapacity;
    public float outPut;
    public int timerSize;
    public BuildingTimer? resetTimer;

    public override string GetResourceFieldType() => "crystal";

    public override int GetOutPut() => (int)outPut;

    public UnionResourceCollect? GetUserCrystalCollect() => OwnEntry;

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        totalCapacity = stream.ReadFloatTextOrZero();
        outPut = stream.ReadFloatTextOrZero();
        ReadCollections(stream);
        timerSize = stream.ReadTimers(ref resetTimer);
        todayCollectValue = stream.ReadOwnAmount(todayCollectValue);
    }

    public override void DoAfterReader()
    {
        // Started before the base call, which ends by invoking refreshCall, so listeners find it
        // started.
        StartTimer(resetTimer, GameTimerType.UnionCrystalTimer, timerSize);
        base.DoAfterReader();
    }

    public override void DoUIViewAfterReader() => StartTimer(resetTimer, GameTimerType.UIViewUnionCrystalTimer, timerSize);
}
