#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The name of a build queue.</summary>
public sealed class Buildqueue : DataBase
{
    public string name;
}
