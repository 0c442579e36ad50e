#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An effect of the alliance flag.</summary>
public sealed class Flageffects : DataBase
{
    public string uID;
    public string description;
    public int rank;
}
