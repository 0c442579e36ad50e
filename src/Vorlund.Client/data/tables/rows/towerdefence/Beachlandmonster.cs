/*
 * Combines an enemy's combat numbers with its asset names; speed and range may be fractional,
 * while attack, interval, hit points and score are whole.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>An enemy of the tower-defence game.</summary>
public sealed class Beachlandmonster : DataBase
{
    public double movespeed;
    public double monsterrange;
    public int monsterattack;
    public int attackinterval;
    public int monsterhp;
    public string monsterprefab;
    public List<string> animation;
    public List<string> sound;
    public int score;
    public List<string> droplist;
}
