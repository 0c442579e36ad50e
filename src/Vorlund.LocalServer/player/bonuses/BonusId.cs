namespace Vorlund.LocalServer;

/// <summary>The bonuses that the base rules know. Any other buff id may be used too. Speeds and sizes are fractions.</summary>
public static class BonusId
{
    public const string BuildSpeed = "buildSpeed";
    public const string FreeBuildSeconds = "freeBuildSeconds";
    public const string FreeResearchSeconds = "freeResearchSeconds";
    public const string MarchSpeed = "A_ImpMobi";
    public const string MarchLoad = "marchLoad";
    public const string MarchSlots = "marchSlots";
    public const string TrainingBatch = "B_AddSProdLimit";

    /// <summary>A share by which the batch grows, beyond the troops that <see cref="TrainingBatch"/> adds.</summary>
    public const string LargerBatch = "largerBatch";
    public const string TrainingSpeed = "A_ReduProdTime";

    /// <summary>A share by which troops hit harder when they attack rebels.</summary>
    public const string RebelAttack = "rebelAttack";
    public const string CheaperHealing = "B_ReduRepaRes";
    public const string HospitalSpeed = "B_ReduHospTime";
    public const string HealingSpeed = "C_ReduSoldCureTime";
    public const string HospitalBeds = "B_AddHospCapa";
    public const string ResearchSpeed = "C_ImpResSpeed";

    /// <summary>A share of the depot's figures that it protects on top of them.</summary>
    public const string Protection = "B_ImpProtect";

    /// <summary>Troops that a march may carry beyond its size.</summary>
    public const string MarchRoom = "marchRoom";

    /// <summary>How much faster stamina returns.</summary>
    public const string StaminaRecovery = "staminaRecovery";

    /// <summary>The share of its losses that a side of the player's is spared in a battle.</summary>
    public const string DamageCut = "damageCut";
    /// <summary>The share of the soldiers who fall with no hospital bed free whom a battle wounds all the same.</summary>
    public const string WoundedSaved = "woundedSaved";
    public const string LessUpkeep = "lessUpkeep";
    public const string Might = "might";

    /// <summary>How much longer the troops last in a fight, which strengthens them in attack and in defence alike.</summary>
    public const string TroopHealth = "troopHealth";

    // The client knows these as the types of timed buffs.
    public const string Shield = "WAR_PROTECT";
    public const string MarchSize = "TROOPS_LIMIT";
    public const string GatherSpeed = "RESOURCE_COLLECTION";
    public const string Attack = "ATK_ADD";
    public const string Defence = "DEF_ADD";
    public const string AntiScout = "ANTI_SCOUT";
    public const string ExtraQueue = "QUEUE_ADD";

    public static string Output(string resource) => $"{resource}Output";
}

/// <summary>Where a bonus comes from. Each feature keeps its own source up to date.</summary>
public enum BonusSource
{
    Research,
    Skill,
    Vip,
    Alliance,
    Equipment,
    Skin,

    /// <summary>The timed buffs.</summary>
    Item,

    /// <summary>The boosts of the activities that run.</summary>
    Activity,

    /// <summary>The buffs of the relics that the player's alliance holds.</summary>
    Relic,

    /// <summary>What the player's post in a kingdom gives or takes.</summary>
    Kingdom,

    /// <summary>The buffs that the realm has won in the mech trials under way.</summary>
    MechTrials,

    /// <summary>The boons of the player's alliance's fortress.</summary>
    Fortress,
}
