/*
 * Describes an alliance task by data alone. readytime and lasttime are lists of text, not single
 * numbers, so a reader has to pick an element and parse it.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An alliance task.</summary>
public sealed class Alliancetask : DataBase
{
    public string taskname;
    public string taskdesc;
    public int star;
    public List<string> level;
    public int randomtype;
    public int tasktype;
    public List<string> othertype;
    public List<string> readytime;
    public List<string> lasttime;
    public List<string> taskcondition;
    public List<string> taskreward;
    /// <summary>
    /// These four lists stand beside taskreward as fields of their own, so code that handles all
    /// the rewards must name each field.
    /// </summary>
    public List<string> taskreward_1;
    public List<string> taskreward_2;
    public List<string> taskreward_3;
    public List<string> taskreward_4;
    public string taskicon;
    public string alliancetaskhelp;
    public string umpToUI;
    public int remindCount;
    public int recordShowType;
    public string remindContent;
    public int sort;
}
