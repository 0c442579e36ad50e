namespace Vorlund.Engine.Tests;

public class FontFaceTests
{
    [Theory]
    [InlineData(0xFF1A, ':')]
    [InlineData(0xFF08, '(')]
    [InlineData(0xFF10, '0')]
    [InlineData(0xFF21, 'A')]
    [InlineData(0xFF5E, '~')]
    [InlineData(0x3000, ' ')]
    [InlineData(0x3010, '[')]
    [InlineData(0x3011, ']')]
    public void AFullWidthCharacterHasANarrowForm(int wide, char narrow) => Assert.Equal(narrow, FontFace.AsciiForm(wide));

    /// <summary>
    /// 0xFF00 and 0xFF5F lie just outside the run 0xFF01 to 0xFF5E, where the narrow form is the
    /// code less 0xFEE0: 0xFF1A gives 0x3A, the colon.
    /// </summary>
    [Theory]
    [InlineData(':')]
    [InlineData(0xFF00)]
    [InlineData(0xFF5F)]
    [InlineData(0x4E2D)]
    public void OtherCharactersHaveNone(int codePoint) => Assert.Null(FontFace.AsciiForm(codePoint));

    [Theory]
    [InlineData(0xFF1A)]
    [InlineData(0x3010)]
    [InlineData(0x3011)]
    public void AWideColonOrBracketIsDrawnWithAGlyphWhetherOrNotAFontHasIt(int codePoint)
    {
        var face = Font.Default.Face(FontWeight.Regular, italic: false);

        var wide = face.GlyphOf(codePoint);

        // Glyph 0 is what a font shows for a character it lacks.
        Assert.NotEqual(0, wide.Id);
        Assert.True(wide.Advance > 0);
    }
}
