/*
 * Carries one research level as a flat row that repeats techid and techName, so the name can be
 * read without a second lookup.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One level of an alliance research.</summary>
public sealed class Alliancetechlevel : DataBase
{
    public string techid;
    public string techName;
    public int techLevel;
    public int techExp;
    public int restime;
    public int starnumber;
    public int stage;
    public bool aboutunion;
}
