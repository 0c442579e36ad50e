#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The version and export time of the data set.</summary>
public sealed class SystemDataInfo : DataBase
{
    public string version;
    public string exporTime;
}
