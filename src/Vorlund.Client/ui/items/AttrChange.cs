namespace Vorlund.Client.UI;

public enum AttrChangeType { None, Add, Sub }

/// <summary>An attribute that was gained or lost: the text id of its name, and the amount as it is shown.</summary>
public sealed record AttrChange(string key, string value, AttrChangeType changeType)
{
    public string valuestr => key.ToI18NString() + (changeType == AttrChangeType.Sub ? "  -" : "  +") + value;

    public string attrcolor => RichTextUtils.KitHex(changeType == AttrChangeType.Sub ? "bad" : "good");
}
