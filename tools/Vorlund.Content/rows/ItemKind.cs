namespace Vorlund.Content;

/// <summary>The item types of the table. They decide what number an item's tile shows.</summary>
public enum ItemType
{
    Resource = 1,
    SpeedUp = 2,
    TimedBuff = 3,
    Chest = 4,
    Special = 5,
    Gold = 7,
    Experience = 10,
    Stamina = 11,
    VipPoints = 12,
    Fuel = 22,

    /// <summary>Experience for a mech, fed to it in the mech centre.</summary>
    MechExperience = 29,

    /// <summary>Mech materials and gems: stacks of their own kind, worked in the mech centre.</summary>
    MechMaterial = 30,
    MechGem = 31,
}

public enum ItemUse
{
    Many = 1,
    Single = 2,

    /// <summary>Used from the screen that needs it, and not from the backpack.</summary>
    Elsewhere = 3,
}

/// <summary>An item of the basic set.</summary>
public sealed record ItemKind(string Id, ItemType Type, string Icon, string Name, string Description)
{
    public int Quality { get; init; } = 3;

    /// <summary>In gold; 0 when it is not for sale.</summary>
    public int Price { get; init; }

    /// <summary>What it acts on: the code by which screens find the items that they offer.</summary>
    public string Effect { get; init; } = "0";

    /// <summary>An amount, a number of seconds or a fraction, by type.</summary>
    public double Amount { get; init; }

    /// <summary>How long a timed buff lasts.</summary>
    public int Seconds { get; init; }

    /// <summary>The text id of what it yields; for a resource pack that is also the resource's id.</summary>
    public string Yield { get; init; } = "";

    public ItemUse Use { get; init; } = ItemUse.Elsewhere;

    /// <summary>The stamina dialog shows an item's shop id as its price, so stamina goods are keyed by price.</summary>
    public string ShopId => Price == 0 || Type == ItemType.Stamina ? $"{Price}" : Id;
}
