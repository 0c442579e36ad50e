namespace Vorlund.Client.Data;

/// <summary>An area where territory appears.</summary>
public sealed class Territoryfresh : DataBase
{
    public int centerX;
    public int centerY;
    public int rangeX;
    public int rangeY;
    public int Count;
}
