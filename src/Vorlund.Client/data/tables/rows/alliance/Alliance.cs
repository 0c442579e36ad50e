/*
 * Carries the values of one alliance level as data only; nothing here fills or checks them, so its
 * strings and lists are null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One alliance level.</summary>
public sealed class Alliance : DataBase
{
    public int level;
    public string need;
    public int expend;
    public int num;
    public List<string> members;
    public string stringid;
    public string clientneed;
    public List<string> fixedtask;
    public int randomnumber;
    public List<string> randomtask;
    public int marks;
    public int maxMapcityNum;
}
