/*
 * Gives each privilege a field of its own, so a new privilege needs a new field here, and code
 * that has only its name must map that name to the field.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One VIP level, with a column for each privilege.</summary>
public sealed class Viplevel : DataBase
{
    public int vipLevel;
    public int exp;
    public string name;
    public string description;
    /// <summary>
    /// Whole-number and double columns are mixed from here on: FoodProd cannot hold a fraction,
    /// while ImpVitSp can.
    /// </summary>
    public int FreeBuildSpeed;
    public int FoodProd;
    public int MetalProd;
    public double ImpVitSp;
    public int phybuynumber;
    public int FreeResearchSpeed;
    public double ImpColl;
    public int SProdLimit;
    public int TroopsLimit;
    public double ImpMobi;
    public int ImpOilProd;
    public double ImpAtk;
    public double ImpDef;
    public double ReduHospTime;
    public double ReduHospRes;
    public double SoldLimit;
    public int ImpAlloyProd;
    public int AddHospCapa;
    public double BuildSpeed;
    public double ResSpeed;
    public double ReduProdTime;
    public double ReduBearDMGAll;
}
