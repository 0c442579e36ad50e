/*
 * Checks that ArabicShaper turns text from reading order into drawing order with joined letter
 * forms. Latin words and numbers keep their own direction inside a turned line.
 */
namespace Vorlund.Engine.Tests;

public class ArabicShaperTests
{
    private const string Door = "\u0628\u0627\u0628";
    /// <summary>
    /// The last letter comes first. Alef does not join the letter after it, so the closing beh
    /// keeps its plain code.
    /// </summary>
    private const string ShapedDoor = "\u0628\ufe8e\ufe91";

    [Theory]
    [InlineData("\u0645\u0631\u062d\u0628\u0627", "\ufe8e\ufe92\ufea3\ufeae\ufee3")]
    [InlineData("\u0633\u0644\u0627\u0645", "\u0645\ufefc\ufeb3")] // lam and alef make one sign
    [InlineData("\u0628\u064e\u064a", "\ufef2\u064e\ufe91")] // a diacritic does not part letters
    [InlineData("\u067e\ufef1\u06af", "\ufb93\ufef4\ufb58")] // Persian, with a yeh given in its isolated form
    [InlineData($"{Door} Iron Gate 12,000!", $"!Iron Gate 12,000 {ShapedDoor}")]
    [InlineData($"{Door} +25% {Door}", $"{ShapedDoor} +25% {ShapedDoor}")]
    [InlineData($"{Door} [ABC] Max (2)", $"[ABC] Max (2) {ShapedDoor}")]
    [InlineData($"{Door}.\r\nHello!", $".{ShapedDoor}\r\nHello!")]
    public void LettersJoinAndLinesTurnRound(string text, string expected) => Assert.Equal(expected, ArabicShaper.Shape(text));

    /// <summary>
    /// The vowel sign is gone, and the two digits keep their order although the line is turned.
    /// </summary>
    [Fact]
    public void DiacriticsCanBeDroppedAndDigitsMadeEastern() =>
        Assert.Equal("\u0661\u0662 \u0628", ArabicShaper.Shape("\u0628\u064e 12", keepDiacritics: false, easternDigits: true));
}
