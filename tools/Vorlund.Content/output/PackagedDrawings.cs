using Vorlund.Engine;

namespace Vorlund.Content;

/// <summary>
/// Packages the drawing of every SVG file of the content, written and generated, as the game would make it on reading the
/// file: a first start then reads drawings, which takes a fiftieth of the time that parsing the files does.
/// </summary>
public static class PackagedDrawings
{
    public static void Write(OutputFolder output, string writtenFolder)
    {
        var written = Directory.EnumerateFiles(writtenFolder, "*.svg", SearchOption.AllDirectories)
            .Select(file => (Path: Path.GetRelativePath(writtenFolder, file).Replace('\\', '/'), File: file));
        var generated = output.Written.Where(path => path.EndsWith(".svg", StringComparison.Ordinal))
            .Select(path => (Path: path, File: Path.Combine(output.Root, path)));
        Parallel.ForEach(written.Concat(generated).ToList(), svg =>
        {
            // A file whose drawing would not come back the same is left to be parsed where it is drawn.
            if (KeptDrawings.Packaged(svg.File) is { } drawing)
                output.Write(KeptDrawings.PackagedPath(svg.Path), drawing);
        });
    }
}
