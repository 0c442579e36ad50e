/*
 * Names the kinds by which Cities looks up buildings; the spelling must equal CityBuilding.Kind
 * exactly, because FindBuilding and Effect compare with ==, and a mismatch quietly yields level 0
 * or effect 0.
 */
namespace Vorlund.LocalServer;

/// <summary>The building kinds that the base rules name.</summary>
public static class BuildingKind
{
    public const string Centre = "CityCenter";
    public const string Wall = "Fence";
    public const string Depot = "LogisticsCenter";
    public const string Research = "TechCenter";
    public const string CommandPost = "CommandPost";
    public const string Hospital = "Hospital";
    public const string Academy = "MilitarySchool";
    public const string DefenceWorks = "MilitaryFact";
    public const string PowerPlant = "PowerPlant";
    public const string Reactor = "NuclearReactor";
}
