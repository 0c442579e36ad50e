#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The kind of a mech buff attribute.</summary>
public sealed class MechaBuffAttribute : DataBase
{
    public string buffid;
    public string type;
}
