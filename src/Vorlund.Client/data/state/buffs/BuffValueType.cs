namespace Vorlund.Client.Data;

/// <summary>Which numbers a building buff carries.</summary>
public enum BuffValueType
{
    percent = 0,
    integer = 1,
    both = 2,
}
