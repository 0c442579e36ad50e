using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vorlund.Content;

/// <summary>
/// The radio calls that the local server offers for download: a zip file for each, and the manifest of their digests.
/// </summary>
public sealed class Voices : IGenerator
{
    private const string Folder = "server/Audio/";

    /// <summary>The audio version that the local server announces.</summary>
    private const string Version = "1";

    private static readonly (string Name, int[] Notes)[] Calls =
    [
        ("training", [67, 67, 72]),
        ("tankfactory", [48, 55, 53]),
        ("speedupgrade", [72, 76, 79, 84]),
        ("robo", [60, 72, 61, 73]),
        ("rebel", [63, 62, 57]),
        ("chariotfactory", [55, 60, 62]),
        ("buildingfinish", [67, 72, 76, 79]),
        ("building", [60, 64, 67]),
        ("barracks", [60, 67, 67]),
        ("attacking", [69, 69, 69, 74]),
        ("airport", [76, 83, 81]),
    ];

    public void Generate(ContentWriter content)
    {
        Dictionary<string, string> digests = [];
        foreach (var (name, notes) in Calls)
        {
            var file = $"voice_{name}{Version}";
            var bundle = Pack(file + ".wav", RadioCall(notes).ToWav(peak: 0.25));
            content.File(Folder + file, bundle);
            digests[file] = Convert.ToHexStringLower(MD5.HashData(bundle)).TrimStart('0');
        }

        content.File(Folder + "SoundsBundlesMD5", JsonSerializer.Serialize(digests));
    }

    /// <summary>A call sign between the crackles of a key being pressed and let go.</summary>
    private static Track RadioCall(int[] notes) => new Track(0.75)
        .Noise(0, 0.06, 3500, 2500, 0.4)
        .Notes(0.07, 0.11, 0.18, notes)
        .Noise(0.64, 0.08, 2500, 3500, 0.3);

    private static byte[] Pack(string name, byte[] bytes)
    {
        var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            var entry = archive.CreateEntry(name);
            entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero); // the same bytes on every run
            using var stream = entry.Open();
            stream.Write(bytes);
        }

        return packed.ToArray();
    }
}
