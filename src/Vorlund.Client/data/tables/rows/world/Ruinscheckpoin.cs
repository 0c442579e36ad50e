#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A checkpoint of a ruins dungeon.</summary>
public sealed class Ruinscheckpoin : DataBase
{
    public List<string> monster;
    public string DieProbability;
    public List<string> bufflist;
}
