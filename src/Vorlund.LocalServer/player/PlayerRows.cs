namespace Vorlund.LocalServer;

public sealed partial record UserlevelRow(int Level, long Experience, int Stamina, int Skillpoints, int Fightpoint) : Row;

/// <param name="FoodProd">In percent, like <paramref name="MetalProd"/>.</param>
/// <param name="Phybuynumber">How often a day stamina may be bought.</param>
public sealed partial record ViplevelRow(
    int VipLevel, int Exp, int FreeBuildSpeed, int FreeResearchSpeed, int FoodProd, int MetalProd, int Phybuynumber,
    double BuildSpeed, double ImpMobi) : Row
{
    public int ImpOilProd { get; init; }
    public int ImpAlloyProd { get; init; }
    public double ImpAtk { get; init; }
    public double ImpDef { get; init; }
    public double ReduHospTime { get; init; }
    public double ReduProdTime { get; init; }

    /// <summary>The gathering speed, a share of the march's own.</summary>
    public double ImpColl { get; init; }

    /// <summary>How much faster stamina returns, as a share.</summary>
    public double ImpVitSp { get; init; }

    /// <summary>In percent of what the depot protects.</summary>
    public int SProdLimit { get; init; }

    /// <summary>Troops that a march carries beyond its size.</summary>
    public int TroopsLimit { get; init; }

    public double ReduHospRes { get; init; }

    /// <summary>A share by which the training batch grows.</summary>
    public double SoldLimit { get; init; }

    public int AddHospCapa { get; init; }
    public double ResSpeed { get; init; }

    /// <summary>The share of a battle's losses that is spared.</summary>
    public double ReduBearDMGAll { get; init; }
}

/// <param name="Weight">What one unit is worth, in units of food.</param>
public sealed partial record ResourcestypeRow(int Weight) : Row;

public sealed partial record ItemRow(int ItemType, int MaterialType) : Row;

public sealed partial record ArmyRow(int ArmyType, int StarLevel, double FightingForce) : Row
{
    /// <summary>What one soldier eats in an hour, such as "food:0.2".</summary>
    public string[] RiceCost { get; init; } = [];

    /// <summary>The building and level that train it, such as "SoldiersCamp:4".</summary>
    public string[] UnlockLimitation { get; init; } = [];
}

public sealed partial record ShopRow(string Itemid, int NormalPrice, int SaleSprice) : Row;
