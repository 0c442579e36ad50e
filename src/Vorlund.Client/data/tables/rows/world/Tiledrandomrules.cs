/*
 * States one scattering rule as data: a rectangle, a count, a priority and layer names. Applying
 * it and checking the rectangle are left to the reader.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A rule for scattering tiles over a map layer.</summary>
public sealed class Tiledrandomrules : DataBase
{
    public string layername;
    public string belongLayer;
    public int priorityValue;
    public int x;
    public int y;
    public int width;
    public int height;
    public int count;
    public List<string> cover;
    public List<string> subExclude;
    public bool lockScope;
    public int randType;
    public string paramsValue;
}
