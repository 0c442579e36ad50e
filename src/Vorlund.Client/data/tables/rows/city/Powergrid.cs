namespace Vorlund.Client.Data;

/// <summary>The capacity of the power grid.</summary>
public sealed class Powergrid : DataBase
{
    public int powerMax;
    public int pergridpower;
}
