/*
 * Describes a relic by its position, buffs and icons, with occupation and protection times as
 * independent whole numbers.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A relic on the world map.</summary>
public sealed class Remain : DataBase
{
    public string name;
    public int type;
    public List<string> buff;
    public string icon;
    public string moduleicon;
    public int centerX;
    public int centerY;
    public int occupationtime;
    public int protectiontime;
    public string des;
}
