namespace Vorlund.Client.Data;

/// <summary>How many materials a conversion takes.</summary>
public sealed class MechaMaterialConversion : DataBase
{
    public int num;
}
