/*
 * Describes a dungeon's difficulty, rewards and assets; Checkpoin and numberweight are separate
 * lists whose lengths nothing here ties together.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A ruins dungeon. Type is its difficulty.</summary>
public sealed class Ruins : DataBase
{
    public string RuinsName;
    public int Type;
    public List<string> Checkpoin;
    public List<string> numberweight;
    public List<string> Reward;
    public string Prefab;
    public List<string> modulelist;
    public string ServerName;
    public int maxPoint;
    public int power;
}
