/*
 * Picks the object by the function's exact name; BuildingInfo then calls its read to consume the
 * fields that follow.
 */
namespace Vorlund.Client.Data;

/// <summary>Makes the empty function state that a building record names.</summary>
public static class BuildingComponentFactory
{
    /// <summary>
    /// Null for an unknown name makes BuildingInfo reject the whole record.
    /// </summary>
    public static IBuildingComponent? Process(string name) => name switch
    {
        "production" => new Production(),
        "armytrain" => new ArmyTrain(),
        "gem" => new Gem(),
        "forging" => new Forging(),
        "research" => new Research(),
        "defense" => new Defense(),
        "electrical" => new Electrical(),
        "cure" => new Cure(),
        "wall" => new Wall(),
        "deal" => new Deal(),
        _ => null,
    };
}
