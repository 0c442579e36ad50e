namespace Vorlund.Client.Activities;

/// <summary>The mech trials: the boss's health and state, the buffs of each share of it, and the stages with the one under way.</summary>
public sealed class MechTrialsInfo : ActivityDetailInfo
{
    private const int Shares = 4;

    public string mechId = "";
    public readonly int[] stagePrecent = new int[Shares];
    public readonly int[] buffValue = new int[Shares];
    public int targetPos;
    public long curBossHp;
    public long maxBossHp;
    public int bossState;
    public readonly List<MechTrialsStage> mechTrialsStageList = [];
    public MechTrialsStage? curStage;
    public Monster? mechJsonData;

    public int stageId => curStage?.stageId ?? 0;

    public BuildingTimer? GetStageTimer() => curStage?.stageTimer;

    /// <summary>The animation of the trials' mech, looked up once.</summary>
    public string? GetMechIdStr() => (mechJsonData ??= ADataAtlasManager.GetDataWithTypeById<Monster>(mechId))?.animation;

    public override void ReadFromNet(NetStream stream)
    {
        for (var share = 0; share < Shares; share++)
            (stagePrecent[share], buffValue[share]) = (stream.ReadInt32(), stream.ReadInt32());
        mechId = stream.ReadString16();
        targetPos = stream.ReadInt32();
        (maxBossHp, curBossHp) = (stream.ReadInt64(), stream.ReadInt64());
        bossState = stream.ReadInt32();
        stream.ReadRecords(mechTrialsStageList);

        // The stages' countdowns start once all stages are read, so that a record that breaks off leaves the running ones.
        mechTrialsStageList.ForEach(stage => stage.StartCountdowns());
        curStage = mechTrialsStageList.LastOrDefault(stage => stage.stageState == 1);
    }
}
