namespace Vorlund.Client.World;

/// <summary>What monsters and bosses share: a Monster row that gives name and look, health, and the soldiers that are left.</summary>
public abstract class WorldBaseMonster(string variantGroup) : WorldBaseObject
{
    /// <summary>Army ids and counts.</summary>
    public readonly List<KeyValuePair<string, int>> remainingMonsters = [];

    /// <summary>The id of its Monster row.</summary>
    public string fixedID = "";
    public int level;

    /// <summary>From 0 to 100.</summary>
    public float healthPercentage = 1;
    public BuildingTimer countdown = new();

    public Monster? Monster => ADataAtlasManager.GetDataWithTypeById<Monster>(fixedID);

    /// <summary>Starts an idle animation at a random point, so that neighbours do not move in step.</summary>
    public static void radomAnimationStart(Node node)
    {
        if (node.GetComponent<Animator>() is { Clips: [var idle, ..] } animator)
            animator.Play(idle.Name, Dice.Value);
    }

    public float GetHP() => healthPercentage;

    public override string GetName() => RowOrLog() is { } row ? Localized(row.name) : fixedID;

    public override int GetLevel() => level;

    public override void SetOutlook()
    {
        if (Monster is not { } row)
            return;
        if (string.IsNullOrEmpty(row.animation))
            ADebug.LogError("Monster id : {0} animation null", fixedID);
        else if (ShowVariant(variantGroup, row.animation) is { } shown)
            radomAnimationStart(shown);
    }

    public override void ReadFromNet(NetStream stream)
    {
        fixedID = stream.ReadString16();
        level = stream.ReadInt32();
        healthPercentage = stream.ReadFloatTextOrZero();
        stream.ReadList(remainingMonsters, entry => KeyValuePair.Create(entry.ReadString16(), entry.ReadInt32()));
        countdown = stream.Read<BuildingTimer>();
    }

    protected Monster? RowOrLog()
    {
        if (Monster is null)
            ADebug.LogError("Not find {0} fixedID : {1}", this is WorldMonster ? nameof(WorldMonster) : nameof(WorldBoss), fixedID);
        return Monster;
    }
}
