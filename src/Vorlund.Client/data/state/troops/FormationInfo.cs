namespace Vorlund.Client.Data;

/// <summary>The saved march formations.</summary>
public class FormationInfo
{
    public int countryID;

    /// <summary>Each formation's soldiers by soldier id.</summary>
    public readonly Dictionary<int, OrderedDictionary<string, ExpeditionSoldier>> formationInfoMapper = [];
}
