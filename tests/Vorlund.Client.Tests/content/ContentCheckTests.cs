/*
 * Runs ContentCheck over the game's real tables and templates, which must yield no faults, and
 * then over small broken files written to a temporary folder, which must yield exactly the
 * expected ones. Each test opens its own Scene first, because the checks read the content of the
 * current one.
 */
namespace Vorlund.Client.Tests;

public sealed class ContentCheckTests
{
    private const string Tables = "default/Game/ClientData/";

    private static readonly SceneOptions Options = new() { Assemblies = [typeof(DataBase).Assembly] };

    [Fact]
    public void EveryTableIsSound()
    {
        using var scene = new Scene(Options);
        AssertNone(ContentCheck.Tables());
    }

    [Fact]
    public void EveryTemplateIsSound()
    {
        using var scene = new Scene(Options);
        AssertNone(ContentCheck.Templates());
    }

    /// <summary>
    /// The cases share one content folder and lean on each other: Module's "leave_a" needs the text
    /// in Stringcontent, and Jumpto's row "part" is read as infix only because the SuperWeaponData
    /// row names it. Item's table is unreadable on purpose, which also keeps "part" from being
    /// reported as a missing Item row. An empty Fault marks a file that must pass.
    /// </summary>
    [Fact]
    public void FaultsAreReportedByFileAndLine()
    {
        (string File, string Text, string Fault)[] cases =
        [
            (Tables + "Stringcontent/a.json", "{ 'ok': 'OK',\n'ok': 'Fine' }", ":2: the id \"ok\" is already at"),
            (Tables + "Module/a.json", "[{ 'id': 'a',\n'conditions': 'Nonsense,()' }]",
                ":2: conditions: there is no command Nonsense"),
            (Tables + "Module/b.json", "[{ 'id': 'b',\n'iconID': 'lost' }]", ":2: iconID: Iconlist has no row \"lost\""),
            (Tables + "Module/c.json", "[{ 'id': 'c',\n'colour': 1 }]", ":2: Module has no field \"colour\""),
            (Tables + "Module/d.json", "[{ 'id': 'd',\n'conditions': 'gone,default,2,ShowView,()' }]", ":2: conditions: there is no View row \"gone\""),
            // A yes/no question shows its text as it stands.
            (Tables + "Stringcontent/b.json", "{ 'leave_a': 'Leave {0}?', 'leave_b': 'Leave it?' }", ""),
            (Tables + "Module/e.json", "[{ 'id': 'e',\n'operationIf': ['generalTips_yesORno,e,leave_a,3,ShowYesOrNoView,()'] }]",
                ":2: operationIf: the question \"leave_a\" has a place"),
            (Tables + "Module/f.json", "[{ 'id': 'f', 'operationIf': ['generalTips_yesORno,f,leave_b,3,ShowYesOrNoView,()'] }]", ""),
            // The super weapon's part reads its ways as infix, the mech materials' guide every other row's as postfix.
            (Tables + "SuperWeaponData/a.json", "[{ 'id': 'w1', 'donateItem': 'part' }]", ""),
            (Tables + "Jumpto/a.json", "[{ 'jumpto': ['Nonsense()'],\n'id': 'part' }]",
                ":1: jumpto: there is no command Nonsense"),
            (Tables + "Jumpto/b.json", "[{ 'id': 'other',\n'jumpto': ['0,Lost,()'] }]", ":2: jumpto: there is no command Lost"),
            (Tables + "Item/a.json", "[{ 'id': 'a',\n'itemType': 'many' }]", "(2): "),
            (Tables + "View/a.json", "[\n{ 'id': 'a', 'path': 'default/', 'uID': 'gone' }]", ":2: there is no file default/gone.xml"),
            (Tables + "Nonsense/a.json", "[]", ":1: there is no row class"),
            ("default/a.xml", "<Node>\n<DataBind stringID='lost'/></Node>", ":2: stringID: Stringcontent has no row \"lost\""),
            ("default/b.xml", "<Node>\n<Nonsense/></Node>", ":2: <Nonsense>"),
            ("default/c.xml", "<UIEmptyDataBind><DataBind DataBind.key='k'/>\n<DataBind DataBind.key='k'/></UIEmptyDataBind>",
                ":2: the key"),
        ];
        var folder = Directory.CreateTempSubdirectory();
        // Cases are written with single quotes for legibility and every one is turned into a
        // double quote, so a case's text cannot hold an apostrophe.
        foreach (var (file, text, _) in cases)
            SafeFile.WriteAllText(Path.Join(folder.FullName, file), text.Replace('\'', '"'));
        using var scene = new Scene(Options with { ContentFolders = [folder.FullName] });

        // Both lists are complete before the folder is deleted, as the checks read its files while
        // they run.
        List<string> faults = [.. ContentCheck.Tables(), .. ContentCheck.Templates()];
        folder.Delete(recursive: true);

        var faulty = cases.Where(item => item.Fault.Length > 0).ToList();
        // File and Fault are joined into one piece of the message, such as "Module/c.json:2:
        // Module has no field", so the line number is tested too.
        Assert.All(faulty, item => Assert.Contains(faults, fault => fault.Contains(item.File + item.Fault)));
        // The equal count proves the rest: a case with an empty Fault, or a second fault from one
        // file, would raise the number found.
        Assert.Equal(faulty.Count, faults.Count);
    }

    /// <summary>
    /// The message gives the full count but lists at most 60 faults, to keep a failure readable.
    /// </summary>
    private static void AssertNone(List<string> faults) =>
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(60))}");
}
