/*
 * Keeps the drop lists as numbered fields, not an array, so code that picks one by number must map
 * that number to a field.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The nine drop lists of a lottery.</summary>
public sealed class Lottery : DataBase
{
    public List<string> dropList1;
    public List<string> dropList2;
    public List<string> dropList3;
    public List<string> dropList4;
    public List<string> dropList5;
    public List<string> dropList6;
    public List<string> dropList7;
    public List<string> dropList8;
    public List<string> dropList9;
}
