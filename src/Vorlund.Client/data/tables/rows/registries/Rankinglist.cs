#nullable disable

namespace Vorlund.Client.Data;

/// <summary>One list of the ranking dialogs.</summary>
public sealed class Rankinglist : DataBase
{
    public int type;
    public string rankName;
    public string title;
    public int listLengthDefault;
    public int listLengthMax;
    public string typeName;
}
