/*
 * Holds a branch's id, type name and icon as plain strings.
 */
#nullable disable

namespace Vorlund.Client.Data;

/// <summary>A task branch.</summary>
public sealed class Task1 : DataBase
{
    public string branchID;
    public string typeName;
    public string Icon;
}
