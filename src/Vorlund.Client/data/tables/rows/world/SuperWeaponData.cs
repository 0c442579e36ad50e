/*
 * Holds one level's buffs, icons and donation item; nextid is a string link that is not followed
 * here.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of a super weapon.</summary>
public sealed class SuperWeaponData : DataBase
{
    public int type;
    public string name;
    public List<string> buff;
    public string icon;
    public string moduleicon;
    public int level;
    public string donateItem;
    public int levelnum;
    public string nextid;
}
