#nullable disable

namespace Vorlund.Client.Data;

/// <summary>What a neutral city pays to one post of the alliance that holds it.</summary>
public sealed class Npccityalliancereward : DataBase
{
    public string alliancepost;
    public List<string> battlereward;
    public string rewardcontent;
}
