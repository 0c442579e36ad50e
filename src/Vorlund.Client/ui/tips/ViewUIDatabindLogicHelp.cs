namespace Vorlund.Client.UI;

/// <summary>What the next help dialog shows in its simple mode. The dialog clears it when it goes.</summary>
public sealed class ViewUIDatabindLogicHelp
{
    private const string DefaultColor = "FEDFA8FF";

    private static readonly ViewUIDatabindLogicHelp instance = new();

    public bool isSimpleMoudle;
    public Alignment anchor = Alignment.Center;
    public string color = DefaultColor;
    public string? titleName;
    public string? contentStr;

    public static ViewUIDatabindLogicHelp GetInstance() => instance;

    public void Clear() =>
        (isSimpleMoudle, anchor, color, titleName, contentStr) = (false, Alignment.Center, DefaultColor, null, null);
}
