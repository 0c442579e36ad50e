namespace Vorlund.Client.Data;

/// <summary>How much each buff counts towards the power of one army kind.</summary>
public sealed class ArmyBuffParameters : DataBase
{
    public int armyType;
    public double atk_BuffParameters;
    public double def_BuffParameters;
    public double hp_BuffParameters;
    public double attackRate_BuffParameters;
    public double evadeRate_BuffParameters;
    public double critRate_BuffParameters;
    public double damage_BuffParameters;
    public double reduBearDMG_BuffParameters;
    public double atk_buffEfficient;
    public double def_buffEfficient;
}
