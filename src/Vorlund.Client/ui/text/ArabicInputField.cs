namespace Vorlund.Client.UI;

/// <summary>A text field that is edited in logical order and shown shaped, without diacritics and with Eastern digits.</summary>
public sealed class ArabicInputField : TextField
{
    protected override string Present(string text) => ArabicShaper.Shape(text, keepDiacritics: false, easternDigits: true);
}
