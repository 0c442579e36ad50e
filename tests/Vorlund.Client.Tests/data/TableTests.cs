/*
 * Checks how row tables are found, parsed, joined and overridden, with a real scene over a
 * temporary content folder. Tests write table files through Package, or beneath
 * AppConfig.UpdatePath to act as downloads, and then read rows back from the table manager. What a
 * read finds is kept, so files must be in place before a table's first read, or ClearCache must
 * run in between.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using static Vorlund.Client.Data.ADataAtlasManager;

namespace Vorlund.Client.Tests;

public sealed class TableTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("vorlund-").FullName;
    private readonly Scene scene;

    /// <summary>
    /// The temporary folder is listed ahead of the default ones, so tests add tables while the
    /// scene still has its usual content.
    /// </summary>
    public TableTests() => scene = new Scene(new SceneOptions { ContentFolders = [content, .. ContentFiles.DefaultFolders] });

    public void Dispose()
    {
        // The scene is built over this folder, so it is disposed before the folder is deleted.
        scene.Dispose();
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void EveryRowClassLoadsItsPackagedTableAndItsOwnJson()
    {
        var rowTypes = typeof(DataBase).Assembly.GetTypes().Where(IsTable).ToList();
        // Pins the scan's result, since a filter that matched nothing would let the loop pass
        // unnoticed. Adding or removing a concrete row class changes this number.
        Assert.Equal(167, rowTypes.Count);
        foreach (var type in rowTypes)
        {
            var row = (DataBase)Activator.CreateInstance(type)!;
            (row.id, row.nId) = ("sample", 7);
            // A table file holds an array, so the single row is wrapped in brackets. Getting nId 7
            // back under "sample" proves the round trip.
            Package($"{type.Name}/sample.json", $"[{row.SerializeToJson()}]");
            Assert.Equal(7, GetOriginalDataWithType(type)!["sample"].nId);
        }

        Assert.Null(GetOriginalDataWithType(typeof(string)));
    }

    /// <summary>The tables' reader is written when the client is compiled; reflection must find the same in every file.</summary>
    [Fact]
    public void EveryPackagedTableReadsAsReflectionReadsIt()
    {
        // Copies the parser's options and swaps only the resolver, so a mismatch can come only
        // from the type metadata.
        var byReflection = new JsonSerializerOptions(TableParser.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var files = 0;
        foreach (var list in typeof(DataAtlas).GetFields().Where(field => field.FieldType.IsGenericType))
        {
            var rowType = list.FieldType.GetGenericArguments()[0];
            foreach (var file in ContentFiles.DefaultFolders.Select(folder => Path.Join(folder, ClientDataDir, rowType.Name))
                .Where(Directory.Exists).SelectMany(folder => Directory.GetFiles(folder, "*.json")))
            {
                // An array file is wrapped under its list's name, as in {"ServerbuffList":[...]},
                // to deserialize as a DataAtlas. The newline before the closing brace keeps a
                // trailing // comment from swallowing it.
                var text = File.ReadAllText(file);
                var generated = TableParser.ParseFile(rowType, file);
                // A table of texts may be an object of id to text.
                var reflected = text.TrimStart().StartsWith('{')
                    ? new DataAtlas
                    {
                        StringcontentList = [.. JsonSerializer.Deserialize<Dictionary<string, string>>(text, byReflection)!
                            .Select(entry => new Stringcontent { id = entry.Key, content = entry.Value })],
                    }
                    : JsonSerializer.Deserialize<DataAtlas>($"{{\"{list.Name}\":{text}\n}}", byReflection);
                Assert.Equal(JsonSerializer.Serialize(reflected, byReflection), JsonSerializer.Serialize(generated, byReflection));
                files++;
            }
        }

        // Without a minimum, missing content folders would leave nothing to compare and the test
        // would still pass.
        Assert.True(files > 100, $"only {files} table files were found");
        Assert.NotNull(TableJson.Default.GetTypeInfo(typeof(Building)));
    }

    [Fact]
    public void AFoldersFilesAreJoinedAndALaterRowTakesTheEarlierOnesPlace()
    {
        // An editor may begin a file with the mark of UTF-8.
        Package("Serverbuff/a.json", "\uFEFF" + """[{"id":"x","buffid":1}, {"id":"y","buffvalue":2,"unknown":[]}]""");
        Package("Serverbuff/b.json", """[{"id":"z"}, {"id":"x","buffid":9}] // Comments are allowed, to the end.""");
        Package("Stringcontent/greetings.json", """{ "test_hello": "Hello, {0}" }""");

        // Row x begins with buffid 1 in a.json; b.json's x replaces it with 9 but keeps first
        // place, ahead of y and z. Row y names no buffid and reads as 0.
        Assert.Equal([("x", 9), ("y", 0), ("z", 0)], GetRows<Serverbuff>().Select(row => (row.id, row.buffid)));
        // Rows come back in the order asked for, and an unknown id is skipped.
        Assert.Equal(["z", "y"], GetDataWithTypeById<Serverbuff>(["z", "missing", "y"]).Select(row => row.id));
        Assert.Equal("Hello, {0}", GetRow<Stringcontent>("test_hello").content);
        Assert.IsType<Serverbuff>(GetDataWithTypeByIdFromLua("Serverbuff", "y"));
        Assert.Empty(GetRows<Powergrid>());
    }

    [Fact]
    public void ADownloadedFileHidesThePackagedTableEvenWhenItIsEmpty()
    {
        Package("Serverbuff/a.json", """[{"id":"packaged"}]""");
        // Held across the later ClearCache calls to show that clearing leaves a dictionary already
        // handed out intact.
        var before = GetOriginalDataWithType<Serverbuff>();
        Assert.Equal(["downloaded"], IdsAfterDownloading("default", """[{"id":"downloaded"}]"""));
        Assert.Equal(["translated"], IdsAfterDownloading(ALocalizeManager.Instance.CurrentLanguageNick, """[{"id":"translated"}]"""));
        // An empty download still counts as present, so neither the default download nor the
        // packaged rows show through.
        Assert.Empty(IdsAfterDownloading(ALocalizeManager.Instance.CurrentLanguageNick, ""));
        Assert.Equal(["packaged"], before.Keys);
    }

    [Fact]
    public void TheCrossServerCopyComesFirstWhereThereIsOne()
    {
        Package("Serverbuff/a.json", """[{"id":"home"}]""");
        Package("Powergrid/a.json", """[{"id":"home"}]""");
        SafeFile.WriteAllText($"{AppConfig.UpdatePath}{CrossClientDataDir}Serverbuff.json", """[{"id":"cross"}]""");

        Assert.Equal("cross", TableSources.Load(typeof(Serverbuff), isCrossServer: true).Single().ServerbuffList.Single().id);
        // Powergrid has no cross-server copy, so the load falls back to the packaged table.
        Assert.Equal("home", TableSources.Load(typeof(Powergrid), isCrossServer: true).Single().PowergridList.Single().id);
        Assert.Equal("home", GetRows<Serverbuff>().Single().id);
    }

    [Theory]
    [InlineData("[\n{\"id\":\"a\"},\n{\"id\":\"b\",\"buffid\":\"text\"}]", "bad.json(3)")]
    [InlineData("[{\"id\":\"a\"},{\"buffid\":1}]", "bad.json: row 2 has no id")]
    public void ABadFileFailsOnceAndSaysWhere(string text, string expected)
    {
        Package("Serverbuff/bad.json", text);
        // Lines and rows both count from 1: the text value for buffid stands on the third line,
        // and the row without an id is the second. The failure is remembered, so the next read
        // gives an empty table instead of throwing again.
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(GetRows<Serverbuff>).Message);
        Assert.Empty(GetRows<Serverbuff>());
    }

    private static bool IsTable(Type type) => type.IsSubclassOf(typeof(DataBase)) && !type.IsAbstract && type.Namespace == typeof(DataBase).Namespace;

    private static IEnumerable<string> IdsAfterDownloading(string language, string text)
    {
        SafeFile.WriteAllText($"{AppConfig.UpdatePath}{language}/Game/ClientData/Serverbuff.json", text);
        ClearCache();
        return GetOriginalDataWithType<Serverbuff>().Keys;
    }

    /// <summary>
    /// The folder in the path names the row class, and so decides which table the file joins.
    /// </summary>
    private void Package(string path, string text) => SafeFile.WriteAllText(Path.Join(content, ClientDataDir, path), text);
}
