#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The weighted contents of a random item box.</summary>
public sealed class Itembox : DataBase
{
    public int boxtype;
    public List<string> weightlist;
    public List<string> itemlist;
    public string numberlist;
}
