/*
 * Extends the alliance building record with a fortress's defence values, state countdown and flag.
 * ReadFromNet turns the base's status into runningState, so the base read has to come first. The
 * map and the UI view start the same stateTimer under two timer types, through DoAfterReader and
 * DoUIViewAfterReader.
 */
namespace Vorlund.Client.World;

/// <summary>The heart of an alliance's land, with a defence value that burns down and is repaired.</summary>
public sealed class WorldUnionFortress : WorldUnionBaseBuilding
{
    public BuildingTimer? stateTimer;
    public int timerSize;
    public long backpackTime;
    public RunningState runningState;
    public int defenseValue;
    public int defenseMax;
    public int defenseSpeed;
    public string unionCountryFlag = "";

    /// <summary>
    /// Cast from the server's status number, so the order is fixed: 0 is StateNormal, 4 is
    /// StateProtected.
    /// </summary>
    public enum RunningState
    {
        StateNormal,
        StateBurn,
        StateRepair,
        StateReBuild,
        StateProtected,
    }

    public bool IsShielded => runningState is RunningState.StateReBuild or RunningState.StateProtected;

    public long GetZhufangArmyTroopNum() => zhuFangTroopList.Sum(troop => troop.playerArmy.GetTroopCount());

    public bool isHasEmenyTroopBySelf() => ExistEnemyTroops;

    /// <summary>
    /// Everyone gets a tip here: the owners one for their fortress, others the one for attacking.
    /// </summary>
    public override bool ShowGuideTips(WorldBuildingButton? button) =>
        ShowTipOnce(GetBelong() == WorldObjectBelong.Team
            ? WorldGuideTipsType.allianceFortress
            : WorldGuideTipsType.attackFortress, button);

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        runningState = (RunningState)status;
        defenseValue = stream.ReadInt32();
        defenseMax = stream.ReadInt32();
        defenseSpeed = stream.ReadInt32();
        // The call fills stateTimer by reference and returns the size; StartTimer needs both.
        timerSize = stream.ReadTimers(ref stateTimer);
        unionCountryFlag = stream.ReadString16();
    }

    public override void DoAfterReader()
    {
        base.DoAfterReader();
        StartTimer(stateTimer, GameTimerType.UnionFortressTimer, timerSize);
    }

    public override void DoUIViewAfterReader() => StartTimer(stateTimer, GameTimerType.UIViewUnionFortressTimer, timerSize);
}
