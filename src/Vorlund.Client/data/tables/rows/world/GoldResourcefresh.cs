namespace Vorlund.Client.Data;

/// <summary>An area where gold fields appear.</summary>
public sealed class GoldResourcefresh : DataBase
{
    public int centerX;
    public int centerY;
    public int rangeX;
    public int rangeY;
    public int count;
}
