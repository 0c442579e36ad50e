/*
 * Checks when a drawing parsed from an SVG file is kept on disk, read back, replaced or refused,
 * both in the folder of kept drawings and in packages made ahead. The tests point the static
 * KeptDrawings.Folder at a temporary folder and write SVG files to another. They then swap a
 * file's contents while holding its length or time still, so that the colour shown by a fresh
 * VectorPicture tells whether it came from the file or from a stored drawing. Counting the files
 * in the kept folder shows whether anything was stored.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>
/// The folder is static, so a test running alongside could have its drawings stored here and upset
/// the counts of files.
/// </summary>
[CollectionDefinition(nameof(KeptDrawingsTests), DisableParallelization = true)]
public class KeptDrawingsCollection;

/// <summary>The kept drawings' folder serves every scene, so their tests run alone.</summary>
[Collection(nameof(KeptDrawingsTests))]
public sealed class KeptDrawingsTests : DrawingTest, IDisposable
{
    /// <summary>
    /// Red and Blue must stay equally long: the tests swap one for the other and rely on the file's
    /// length not changing.
    /// </summary>
    private const string Red = "<rect width='100' height='100' fill='#f00'/>";
    private const string Blue = "<rect width='100' height='100' fill='#00f'/>";
    private static readonly Vector2 Size = new(100, 100);

    private readonly DirectoryInfo kept = Directory.CreateTempSubdirectory("vorlund-kept-");
    private readonly DirectoryInfo files = Directory.CreateTempSubdirectory("vorlund-svg-");

    public KeptDrawingsTests() => KeptDrawings.Folder = kept.FullName;

    /// <summary>
    /// The base's Dispose is not virtual, so the interface is implemented anew for a call through
    /// IDisposable to land here. The folder setting is cleared before its directory is deleted, and
    /// the base then disposes of the scene.
    /// </summary>
    void IDisposable.Dispose()
    {
        KeptDrawings.Folder = null;
        kept.Delete(recursive: true);
        files.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ADrawingIsReadBackWhileItsFileIsAsItWasAndReadAgainFromTheFileOnceItChanged()
    {
        var file = Write("square", Red);
        var written = File.GetLastWriteTimeUtc(file);
        AssertColour(file, SKColors.Red);
        Assert.Single(kept.GetFiles());

        // The same length and time: only a kept drawing can still be red.
        File.WriteAllText(file, Document(Blue));
        File.SetLastWriteTimeUtc(file, written);
        AssertColour(file, SKColors.Red);

        // One second is enough to make the kept drawing stale. The first reading then parses the
        // blue file, the second can use what that stored, and the single file left shows that the
        // new drawing took the old one's place.
        File.SetLastWriteTimeUtc(file, written.AddSeconds(1));
        AssertColour(file, SKColors.Blue);
        AssertColour(file, SKColors.Blue);
        Assert.Single(kept.GetFiles());
    }

    [Fact]
    public void FillingKeepsEachReadableFileAsAFirstReadingWouldAndPassesOverABrokenOne()
    {
        var red = Write("red", Red);
        var blue = Write("blue", Blue);
        var broken = Path.Join(files.FullName, "broken.svg");
        File.WriteAllText(broken, "<svg");
        // The broken file stands between the two good ones, so the blue one is kept only if the
        // failure does not end the filling.
        KeptDrawings.Fill([red, broken, blue]);
        Assert.Equal(2, kept.GetFiles().Length);

        // Swapped under the same length and time: only what the filling kept can still show the old colours.
        var (redWritten, blueWritten) = (File.GetLastWriteTimeUtc(red), File.GetLastWriteTimeUtc(blue));
        File.WriteAllText(red, Document(Blue));
        File.WriteAllText(blue, Document(Red));
        File.SetLastWriteTimeUtc(red, redWritten);
        File.SetLastWriteTimeUtc(blue, blueWritten);
        AssertColour(red, SKColors.Red);
        AssertColour(blue, SKColors.Blue);
    }

    [Fact]
    public void ADamagedOrForeignKeptDrawingIsIgnored()
    {
        var file = Write("square", Red);
        AssertColour(file, SKColors.Red);
        var drawing = kept.GetFiles().Single();
        // Cut short, replaced by text, given a run of 0xff after its first four bytes, and
        // emptied: each time the reading must fall back on the SVG file. Each action reads the
        // kept file as it stands when it runs.
        foreach (var damage in new Action[]
        {
            () => File.WriteAllBytes(drawing.FullName, [.. File.ReadAllBytes(drawing.FullName).Take(60)]),
            () => File.WriteAllText(drawing.FullName, "not a drawing"),
            () => File.WriteAllBytes(drawing.FullName, [.. File.ReadAllBytes(drawing.FullName).Take(4), 0xff, 0xff, 0xff, 0xff, 0xff, 0xff]),
            () => File.WriteAllBytes(drawing.FullName, []),
        })
        {
            damage();
            AssertColour(file, SKColors.Red);
        }
    }

    [Fact]
    public void ADrawingThatTheLibraryWouldReadBackOtherwiseIsNotKept()
    {
        var file = WriteSpot();
        _ = new VectorPicture(file, new(1024, 1024)).ImageAt(0.1f);
        Assert.Empty(kept.GetFiles());
        // With no folder set, even the plain square, which the other tests see kept, must leave
        // nothing behind.
        KeptDrawings.Folder = null;
        _ = new VectorPicture(Write("square", Red), Size).ImageAt(1);
        Assert.Empty(kept.GetFiles());
    }

    [Fact]
    public void APackagedDrawingIsReadWhileItsFileHoldsTheBytesThatItWasMadeFrom()
    {
        var file = Write("square", Red);
        var packaged = Path.Join(files.FullName, "square.drawing");
        File.WriteAllBytes(packaged, KeptDrawings.Packaged(file)!);

        // Read from the package, the file is not parsed, and so nothing is kept; its time does not count.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-1));
        // Red alone would not tell the package from the file, as both are red; the empty folder
        // shows that nothing was parsed.
        AssertColour(file, SKColors.Red, packaged);
        Assert.Empty(kept.GetFiles());

        // Other bytes of the same length are parsed, and a damaged package is passed over.
        File.WriteAllText(file, Document(Blue));
        AssertColour(file, SKColors.Blue, packaged);
        // The file matches the package's source again, so only the cut to 80 bytes can make the
        // package unusable.
        File.WriteAllText(file, Document(Red));
        File.WriteAllBytes(packaged, [.. File.ReadAllBytes(packaged).Take(80)]);
        AssertColour(file, SKColors.Red, packaged);
        Assert.Single(kept.GetFiles());
    }

    [Fact]
    public void NothingIsPackagedForABrokenFileOrADrawingThatWouldNotComeBackTheSame()
    {
        var broken = Path.Join(files.FullName, "broken.svg");
        File.WriteAllText(broken, "<svg");
        var spot = WriteSpot();
        Assert.Null(KeptDrawings.Packaged(broken));
        Assert.Null(KeptDrawings.Packaged(spot));
        // The square is the counterpart: it shows that the nulls above come from those files and
        // not from packaging as such.
        Assert.NotNull(KeptDrawings.Packaged(Write("square", Red)));
    }

    /// <summary>Read back, this gradient's ring lies elsewhere by a few pixels.</summary>
    private string WriteSpot() => Write("spot", """
        <radialGradient id="spot" gradientUnits="userSpaceOnUse" cx="512" cy="512" r="48">
          <stop offset="0.5" stop-color="#050a10" stop-opacity="0"/><stop offset="1" stop-color="#050a10" stop-opacity="0.72"/>
        </radialGradient>
        <rect width="1024" height="1024" fill="url(#spot)"/>
        """, "width='1024' height='1024'");

    /// <summary>
    /// Writes to this class's own folder and not to the scene's content, and returns the full path,
    /// which VectorPicture and KeptDrawings take.
    /// </summary>
    private string Write(string name, string body, string attributes = "width='100' height='100'")
    {
        var file = Path.Join(files.FullName, name + ".svg");
        File.WriteAllText(file, Document(body, attributes));
        return file;
    }

    private static string Document(string body, string attributes = "width='100' height='100'") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>";

    /// <summary>A picture of its own for the file, as a later start has, shows this colour in its middle.</summary>
    private static void AssertColour(string file, SKColor colour, string? packaged = null)
    {
        // Both squares fill the whole picture with one opaque colour, so the middle pixel is
        // enough to tell which was read.
        using var image = new VectorPicture(file, Size, packaged).ImageAt(1);
        using var pixels = image.PeekPixels();
        Assert.Equal(colour, pixels.GetPixelColor(image.Width / 2, image.Height / 2));
    }
}
