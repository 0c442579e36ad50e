#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A colour of alliance territory.</summary>
public sealed class AlliancePlotColor : DataBase
{
    public string color;
}
