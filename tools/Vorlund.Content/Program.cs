/*
 * Builds the game's content by running each concrete IGenerator of the assembly in parallel with a
 * writer of its own, then writes the packaged drawings and clears stale files, which has to come
 * last.
 */
using System.Globalization;
using Vorlund.Content;

if (args is not [var folder, var written])
{
    Console.Error.WriteLine("Usage: Vorlund.Content OUTPUT_FOLDER WRITTEN_CONTENT_FOLDER");
    return 2;
}

// Set before the parallel loop, so that pool threads format numbers alike on any machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var output = new OutputFolder(folder);
var generators = typeof(IGenerator).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IGenerator)));
Parallel.ForEach(generators, type =>
{
    var content = new ContentWriter(output, type.Name);
    ((IGenerator)Activator.CreateInstance(type)!).Generate(content);
    content.WriteTables();
});
PackagedDrawings.Write(output, written);
output.RemoveStaleFiles();
return 0;
