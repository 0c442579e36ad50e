/*
 * Carries one flag as data only; excludes is null until assigned.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A national flag.</summary>
public sealed class Flag : DataBase
{
    public string name;
    public string namedesc;
    public string icon;
    public int sorting;
    public List<string> excludes;
}
