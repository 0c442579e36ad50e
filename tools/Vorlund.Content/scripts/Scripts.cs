using System.IO.Compression;

namespace Vorlund.Content;

/// <summary>Packs the Lua modules of this folder with zlib, the form in which the game loads them.</summary>
public sealed class Scripts : IGenerator
{
    public void Generate(ContentWriter content)
    {
        var assembly = typeof(Scripts).Assembly;
        foreach (string name in assembly.GetManifestResourceNames().Where(name => Path.GetExtension(name) == ".lua"))
        {
            var packed = new MemoryStream();
            using (var source = assembly.GetManifestResourceStream(name)!)
            using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal))
            {
                source.CopyTo(deflater);
            }

            content.File($"default/Game/Lua/{Path.GetFileNameWithoutExtension(name)}.bytes", packed.ToArray());
        }
    }
}
