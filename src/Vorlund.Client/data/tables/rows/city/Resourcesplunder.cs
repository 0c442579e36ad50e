namespace Vorlund.Client.Data;

/// <summary>The plunder limit of a level band.</summary>
public sealed class Resourcesplunder : DataBase
{
    public int level;
    public int maxlevel;
    public int limitnum;
}
