/*
 * Ties a set to its contents through setequip_content, a list that is null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A set of commander equipment.</summary>
public sealed class Setequip : DataBase
{
    public string setequip_id;
    public List<string> setequip_content;
    public string setequip_name;
    public string setequip_des;
}
