namespace Vorlund.Client.Chat;

/// <summary>One entry of a mail's attachment.</summary>
public sealed class GiftItem
{
    public string itemType = "";
    public string itemId = "";
    public int num;
}

/// <summary>The body of a line that the system speaks.</summary>
public sealed class SystemMesseage
{
    /// <summary>The text id of a format.</summary>
    public string systemChatContent = "";

    /// <summary>Its arguments, joined by "|".</summary>
    public string systemChatPara = "";
}
