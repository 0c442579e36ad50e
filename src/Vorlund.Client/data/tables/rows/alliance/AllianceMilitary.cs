/*
 * Carries one military rank without any logic; experience is text although level is a number, so
 * it needs parsing before arithmetic.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An alliance military rank.</summary>
public sealed class AllianceMilitary : DataBase
{
    public string name;
    public int level;
    public string experience;
    public List<string> effects;
    public List<string> reward;
    public string icon;
    public string Isunlock;
}
