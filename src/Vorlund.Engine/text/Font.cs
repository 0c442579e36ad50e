using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>A font family in all its weights. Characters that it lacks come from the fonts of the system.</summary>
public sealed class Font
{
    private static readonly ConcurrentDictionary<string, Font> Families = new(StringComparer.OrdinalIgnoreCase);

    private readonly ConcurrentDictionary<(FontWeight Weight, bool Italic), FontFace> faces = new();

    private Font(string name) => Name = name;

    /// <summary>The typeface that ships with the engine.</summary>
    public static Font Default { get; } = Named("Open Sans");

    public string Name { get; }

    /// <summary>A family installed on the system. One that is not installed looks like <see cref="Default"/>.</summary>
    public static Font Named(string family) => Families.GetOrAdd(family, static name => new Font(name));

    internal FontFace Face(FontWeight weight, bool italic) =>
        faces.GetOrAdd((weight, italic), static (key, font) => font.Open(key.Weight, key.Italic), this);

    private FontFace Open(FontWeight weight, bool italic)
    {
        var style = new SKFontStyle(
            weight switch
            {
                FontWeight.Bold => SKFontStyleWeight.Bold,
                FontWeight.SemiBold => SKFontStyleWeight.SemiBold,
                _ => SKFontStyleWeight.Normal,
            },
            SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        if (this == Default)
            return new FontFace(OpenBundled(weight, italic), style);
        var installed = SKFontManager.Default.MatchFamily(Name, style);
        return installed is null ? Default.Face(weight, italic) : new FontFace(installed, style);
    }

    /// <remarks>
    /// The font is copied from where the loaded assembly holds it: read through a stream, it went through a buffer of 128 KB
    /// from the pool of each thread that opened a font, which kept it.
    /// </remarks>
    private static unsafe SKTypeface OpenBundled(FontWeight weight, bool italic)
    {
        var variant = !italic ? weight.ToString() : weight == FontWeight.Regular ? "Italic" : $"{weight}Italic";
        using var stream = typeof(Font).Assembly.GetManifestResourceStream($"OpenSans-{variant}.ttf");
        using var data = stream is UnmanagedMemoryStream mapped
            ? SKData.CreateCopy(new ReadOnlySpan<byte>(mapped.PositionPointer, checked((int)mapped.Length)))
            : SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
