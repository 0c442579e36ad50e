namespace Vorlund.Client.World;

/// <summary>Counts the soldiers that the mech of the trials has left.</summary>
public sealed class WorldBoss_MechTrialsController : Singleton<WorldBoss_MechTrialsController>
{
    public int GetTroopsCount(WorldBoss_MechTrials boss) => boss.remainingMonsters.Sum(entry => entry.Value);
}
