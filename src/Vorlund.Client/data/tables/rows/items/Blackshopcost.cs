namespace Vorlund.Client.Data;

/// <summary>A cost of the black market.</summary>
public sealed class Blackshopcost : DataBase
{
    public int cost;
}
