/*
 * Carries one skill as data only; its buffs and their values sit in two separate lists, and
 * buffvalue is text that needs parsing before arithmetic.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A battle skill.</summary>
public sealed class Skill : DataBase
{
    public string name;
    public List<string> buffID;
    public List<string> buffvalue;
    public int skilltype;
    public double triggerProb;
    public int target;
    public int lastround;
    public int buffcover;
    public string skilldesc;
    public string skillicon;
    public string battleReports;
}
