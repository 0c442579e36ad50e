/*
 * Describes an alliance mine whose output is a constant, so what limits a player is the daily
 * maximum less what was gathered today. The resource type is not sent separately but derived from
 * dataKey.
 */
namespace Vorlund.Client.World;

/// <summary>An alliance's super mine, which never runs out.</summary>
public sealed class WorldUnionResourceField() : WorldUnionMine(WorldGuideTipsType.allianceResource)
{
    private const int Inexhaustible = 999_999_999;

    public long todayCollectMax;

    public enum ResourceType
    {
        None = -1,
        Food,
        Metal,
        Oil,
        Alloy,
    }

    public ResourceType GetResourceType() => dataKey switch
    {
        "SuperFood" => ResourceType.Food,
        "SuperMetal" => ResourceType.Metal,
        "SuperOil" => ResourceType.Oil,
        "SuperAlloy" => ResourceType.Alloy,
        _ => ResourceType.None,
    };

    /// <summary>
    /// The member's name in lower case is the field type, so "SuperOil" gives "oil"; renaming a
    /// member changes that string. An unknown key falls back to "food".
    /// </summary>
    public override string GetResourceFieldType() =>
        GetResourceType() == ResourceType.None ? "food" : $"{GetResourceType()}".ToLowerInvariant();

    public override int GetOutPut() => Inexhaustible;

    /// <summary>What the player may still gather today.</summary>
    public long GetSelfOutPut() => todayCollectMax - todayCollectValue;

    public UnionResourceCollect? GetUserResourceCollect() => OwnEntry;

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        ReadCollections(stream);
        todayCollectMax = stream.ReadInt64();
        todayCollectValue = stream.ReadOwnAmount(todayCollectValue);
    }
}
