/*
 * Describes a field by its level, total and loot, as data only.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A resource field on the world map.</summary>
public sealed class Resourcefield : DataBase
{
    /// <summary>
    /// A string, while the type of Remain and Npccity is an int.
    /// </summary>
    public string type;
    public string name;
    public int level;
    public int total;
    public string description;
    public string icon;
    public string monster;
    public List<string> droplist;
    public List<string> moduleList;
    public int freetime;
    public string resicon;
}
