#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The reward of an alliance task.</summary>
public sealed class Alliancetaskreward : DataBase
{
    public List<string> taskreward;
}
