#nullable disable

namespace Vorlund.Client.Data;

/// <summary>Mech efficiencies that count towards army power.</summary>
public sealed class MechaDiudiu : DataBase
{
    public List<string> efficiencies;
}
