using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>A character in the typeface that has it. The advance is for a font size of 1.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>One weight and slant of a font, with the glyphs looked up so far. Shared by all scenes and threads.</summary>
internal sealed class FontFace(SKTypeface typeface, SKFontStyle style)
{
    private const float MeasuringSize = 256;

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    /// <summary>Unhinted, so that a text has the same proportions at every window size.</summary>
    public static SKFont Sized(SKTypeface typeface, float size) => new(typeface, size)
    {
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
    };

    public Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, static (key, face) => face.LookUp(key), this);

    private Glyph LookUp(int codePoint)
    {
        var glyph = Find(codePoint);
        return glyph.Id == 0 && AsciiForm(codePoint) is { } ascii ? Find(ascii) : glyph;
    }

    private Glyph Find(int codePoint)
    {
        var glyph = Measure(typeface, codePoint);
        if (glyph.Id != 0)
            return glyph;
        var fallback = SKFontManager.Default.MatchCharacter(null, style, null, codePoint);
        return fallback is null ? glyph : Measure(fallback, codePoint);
    }

    /// <summary>
    /// The narrow form of a full-width letter, digit or sign, drawn where no font has the wide one: a colon or a bracket of
    /// an East Asian text, a lenticular one too, then reads as one rather than as a gap.
    /// </summary>
    internal static int? AsciiForm(int codePoint) => codePoint switch
    {
        >= 0xFF01 and <= 0xFF5E => codePoint - 0xFEE0,
        0x3000 => ' ',
        0x3010 => '[',
        0x3011 => ']',
        _ => null,
    };

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = Sized(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
