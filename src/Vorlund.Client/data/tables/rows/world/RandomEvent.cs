/*
 * Holds an event's type, numbers, expression and award; the expression stays text and is not
 * evaluated here.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A random event.</summary>
public sealed class RandomEvent : DataBase
{
    public int type;
    public int time;
    public int num;
    public string expression;
    public int awardType;
    public List<string> award;
}
