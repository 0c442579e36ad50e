namespace Vorlund.Client.Data;

/// <summary>The stamina cost of one kind of action.</summary>
public sealed class Physicalexertiontype : DataBase
{
    public int number;
}
