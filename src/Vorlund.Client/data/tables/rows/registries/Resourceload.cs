#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A resource folder and when it is loaded.</summary>
public sealed class Resourceload : DataBase
{
    public string loadTime;
    public string resDir;
}
