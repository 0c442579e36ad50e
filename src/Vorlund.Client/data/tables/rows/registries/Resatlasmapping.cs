#nullable disable

namespace Vorlund.Client.Data;

/// <summary>The resource paths of a world-map construction or alliance building model.</summary>
public sealed class Resatlasmapping : DataBase
{
    public List<string> respath;
    public bool preLoad;
}
