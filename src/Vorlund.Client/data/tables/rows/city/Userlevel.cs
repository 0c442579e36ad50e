/*
 * Carries one commander level as data only; levelreward and equip are lists of text and are null
 * until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One commander level.</summary>
public sealed class Userlevel : DataBase
{
    public int level;
    public int experience;
    public int stamina;
    public int skillpoints;
    public List<string> levelreward;
    public List<string> equip;
    public int fightpoint;
}
