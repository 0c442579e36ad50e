namespace Vorlund.Client.World;

/// <summary>A monster of two tiles by two, with a portrait.</summary>
public abstract class WorldBaseBoss(string variantGroup) : WorldBaseMonster(variantGroup)
{
    /// <summary>Picks the reward table; the boss of the mech trials has none.</summary>
    public int bossType;

    public override string GetIconID() => RowOrLog()?.icon ?? fixedID;

    public override Vector2 GetArea() => new(2);
}
