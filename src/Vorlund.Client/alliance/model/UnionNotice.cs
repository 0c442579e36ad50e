namespace Vorlund.Client.Alliances;

/// <summary>The record that an alliance's mail carries, written as JSON in this order.</summary>
public sealed record UnionNotice(string title, string content, long unionId, string iconName, int type)
{
    public UnionNotice()
        : this("", "", 0, "", 0)
    {
    }
}
