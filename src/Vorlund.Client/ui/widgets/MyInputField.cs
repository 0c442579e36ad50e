namespace Vorlund.Client.UI;

/// <summary>A text field that keeps a second text beside the one that it shows.</summary>
public class MyInputField : TextField
{
    public string SourceText { get; set; } = "";
}
