/*
 * Checks the game's content through two entry points, Tables and Templates, which run within a
 * current Scene and gather their faults in separate instances. Table files are scanned for the
 * line of each value, while the rows themselves come from the game's loader; templates are loaded
 * whole, and their values arrive through an event. Both ways meet in CheckReference, which looks
 * up what a field refers to and asks ProblemsOf whether the text fits. A table or template that
 * cannot be read becomes a fault, and the check goes on with the rest.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Client.Tests;

/// <summary>Reads the current scene's tables and templates with the game's loaders, and lists the faults by file and line.</summary>
internal sealed partial class ContentCheck
{
    private const string Atlases = "default/Game/Prefabs/SpritesEtc/";

    private static readonly string[] TemplateFolders = ["default", "Framework"];

    /// <summary>
    /// Keyed by simple class name, which must equal the table's folder name; two row classes of one
    /// name would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Type> RowTypes =
        typeof(DataBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(DataBase))).ToDictionary(type => type.Name);

    /// <summary>
    /// A set, so that a message reached by several paths is listed once.
    /// </summary>
    private readonly HashSet<string> faults = [];
    private readonly HashSet<string> unreadableTables = [];
    private readonly Dictionary<string, HashSet<string>> namedBy = [];

    static ContentCheck() => ACustomExpression.Init();

    public static List<string> Tables()
    {
        var check = new ContentCheck();
        var files = ContentFiles.List(ADataAtlasManager.ClientDataDir.TrimEnd('/'), "*.json", recursive: true);
        // The first folder below the data directory names the table: "Module/a.json" and
        // "Module/b.json" are checked together as Module. The slice relies on ClientDataDir ending
        // in a slash.
        foreach (var table in files.GroupBy(file => file[ADataAtlasManager.ClientDataDir.Length..].Split('/')[0]))
            check.CheckTable(table.Key, [.. table]);
        return [.. check.faults];
    }

    public static List<string> Templates()
    {
        var check = new ContentCheck();
        // Subscribed before the loop, since the values are raised while the templates load; a
        // later subscription would miss them.
        Scene.Current.Service<TemplateLibrary>().ValueRead += value =>
            check.CheckReference(value.Owner, value.Field, value.Text, value.Source);
        foreach (var file in TemplateFolders.SelectMany(
            folder => ContentFiles.List(folder, "*" + TemplateLibrary.Extension, recursive: true)))
            check.CheckTemplate(file);
        return [.. check.faults];
    }

    private void CheckTemplate(string file)
    {
        try
        {
            var root = Template.Load(file[..^TemplateLibrary.Extension.Length])!.Root;
            foreach (var view in root.GetComponentsInChildren<DataBindView>(includeInactive: true))
            {
                var keys = view.GetComponentsInChildren<DataBind>(includeInactive: true).Select(element => element.key);
                // Empty keys may repeat. CountBy gives one entry per key, so a key used three
                // times is still one fault for its view.
                foreach (var (key, _) in keys.CountBy(key => key).Where(count => count is { Key.Length: > 0, Value: > 1 }))
                    Report(LastLineWith(file, $"\"{key}\""), $"the key \"{key}\" is used twice in one view");
            }

            // A surface style draws its panel as a shape; a pictureless image under it fills the panel's cut corners white.
            foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            {
                if (image is { Sprite: null, Color.A: > 0 } && image.GetComponent<Shape>() is not null)
                    Report(LastLineWith(file, $"\"{image.Node.Name}\""),
                        $"\"{image.Node.Name}\" is an image without a picture under a panel's shape: make it a Node");
            }
        }
        catch (TemplateException error)
        {
            // The message already names the file and line, so it bypasses Report. The rest of this
            // template goes unchecked, but the next one is still loaded.
            faults.Add(error.Message);
        }
    }

    private void CheckTable(string table, List<string> files)
    {
        if (!RowTypes.TryGetValue(table, out var rowType))
        {
            Report(new SourceLine(files[0], 1), $"there is no row class {table}");
            return;
        }
        // RowsOf has already recorded why the table cannot be read, so nothing more is reported
        // for it.
        if (RowsOf(table) is not { } rows)
            return;

        // Shared by the table's files, so an id repeated in another file is caught too; the first
        // place is kept for the message.
        var ids = new Dictionary<string, SourceLine>();
        var fields = rowType.GetMembers().Select(member => member.Name).ToHashSet();
        foreach (var value in files.SelectMany(TableFile.Scan))
        {
            var (field, text, source) = value;
            // The order matters: only a known field reaches the reference check, and TryAdd both
            // tests and records an id. A repeated id stops there, so its row's file is not looked
            // up a second time.
            if (!fields.Contains(field))
                Report(source, $"{table} has no field \"{field}\"");
            else if (field != "id")
                CheckReference(rowType, field, text, source, value.Row);
            else if (!ids.TryAdd(text, source))
                Report(source, $"the id \"{text}\" is already at {ids[text]}");
            else if (MissingFileOf(rows.GetValueOrDefault(text)) is { } missing)
                Report(source, $"there is no file {missing}");
        }
    }

    /// <summary>
    /// A null row, from an id that the loaded table lacks, falls to the last case and counts as
    /// having no missing file.
    /// </summary>
    private static string? MissingFileOf(DataBase? row) => row switch
    {
        Iconlist icon => Missing($"{Atlases}{icon.foldername}/{icon.uID}", ".svg", ".png"),
        View view => Missing(view.path + view.uID, TemplateLibrary.Extension),
        Sound sound => Missing($"{sound.foldername}/{sound.uID}", ".wav"),
        _ => null,
    };

    /// <summary>
    /// One existing extension is enough. When none exists the first stands for all, so a lost icon
    /// is reported as its ".svg".
    /// </summary>
    private static string? Missing(string path, params string[] extensions) =>
        extensions.Any(extension => ContentFiles.Exists(path + extension)) ? null : path + extensions[0];

    private void CheckReference(Type owner, string field, string text, SourceLine source, string row = "")
    {
        // TableFile.Scan gives an empty text for a number, a bracket or any other token that is
        // not a string, so those end here along with fields that refer to nothing.
        if (text.Length == 0 || TargetOf(owner, field, row) is not { } target)
            return;
        foreach (var problem in ProblemsOf(target, text))
            Report(source, $"{field}: {problem}");
    }

    private string? TargetOf(Type owner, string field, string row)
    {
        // A form bound to certain rows wins over the field's general one. If
        // SuperWeaponData.donateItem holds "part", the jumpto of Jumpto's row "part" is read as
        // infix and that of row "other" as postfix. The loop's namedBy hides the cache of the same
        // name.
        foreach (var (of, namedBy, form) in ContentReferences.FormsByRow)
        {
            if (of == $"{owner.Name}.{field}" && NamedBy(namedBy).Contains(row))
                return form;
        }
        return ContentReferences.TargetOf(owner, field);
    }

    /// <summary>The texts that a "Class.field" holds across the rows of its table.</summary>
    private HashSet<string> NamedBy(string classField)
    {
        if (namedBy.TryGetValue(classField, out var texts))
            return texts;
        var (table, field) = (classField.Split('.')[0], classField.Split('.')[1]);
        // GetField finds public fields alone, so the name in FormsByRow must be one; null and
        // values that are not strings are dropped below.
        var member = RowTypes[table].GetField(field)!;
        texts = [.. (RowsOf(table)?.Values.AsEnumerable() ?? []).Select(row => member.GetValue(row) as string).OfType<string>()];
        namedBy[classField] = texts;
        return texts;
    }

    private IEnumerable<string> ProblemsOf(string target, string text)
    {
        switch (target)
        {
            case ContentReferences.Postfix or ContentReferences.Infix:
                return ProblemsOfExpression(text, target == ContentReferences.Infix);
            case ContentReferences.TemplatePath:
                return text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)
                    .Select(path => Missing(path, TemplateLibrary.Extension)).OfType<string>()
                    .Select(file => $"there is no file {file}");
            default:
                // A text id may be followed by its arguments, and any id by a count.
                var id = text.Split('%', ':')[0];
                // Comparing with false matters: for an unreadable table the left side is null, and
                // no row is called missing. "part%x:3" is looked up as "part".
                return RowsOf(target)?.ContainsKey(id) == false ? [$"{target} has no row \"{id}\""] : [];
        }
    }

    private IEnumerable<string> ProblemsOfExpression(string text, bool isInfix)
    {
        try
        {
            // Infix is converted first, so that the checks below read a single token form. A text
            // that fails to parse yields the parser's message as its problem.
            var postfix = isInfix ? InToPostTransfer.InToPost(text) : text;
            var views = RowsOf(nameof(View));
            return ProtoExpression.CalledCommands(postfix)
                .Where(command => !ProtoExpression.IsRegistered(command))
                .Select(command => $"there is no command {command}")
                .Concat(ShownViews(postfix).Where(id => views?.ContainsKey(id) == false).Select(id => $"there is no View row \"{id}\""))
                .Concat(UnfilledQuestions(postfix).Select(id => $"the question \"{id}\" has a place for a value, which ShowYesOrNoView leaves unfilled"));
        }
        catch (ExpressionException error)
        {
            return [error.Message];
        }
    }

    /// <summary>The View rows that a postfix text opens by name; those that ShowView prepares itself need no row of their own.</summary>
    private static IEnumerable<string> ShownViews(string postfix)
    {
        string[] preparedByShowView = ["getitemInfo", "prizeInfo", "getitemInfoAction", "NormalTip", "NormalTipAndTittle"];
        var tokens = postfix.Split(',');
        // In "gone,default,2,ShowView,()" the call is token 3 and its argument count, 2, stands
        // just before it; going back 1 + 2 tokens reaches token 0, "gone". Starting at 2 leaves
        // room for one argument and the count.
        for (var call = 2; call + 1 < tokens.Length; call++)
        {
            if (tokens[call] != "ShowView" || tokens[call + 1] != "()" || !int.TryParse(tokens[call - 1], out var count) || count < 1
                || call - 1 - count < 0)
                continue;
            var id = tokens[call - 1 - count].Trim('\'', '"');
            // "()" closes another call, so the id would be that call's result and cannot be read
            // from the text.
            if (id is not ("" or "()") && !preparedByShowView.Contains(id))
                yield return id;
        }
    }

    /// <summary>
    /// The texts that a postfix text asks with ShowYesOrNoView and that hold a place for a value, such as "{0}": the yes/no
    /// question shows its text as it stands, but for the demolition's, which it fills with the building's name.
    /// </summary>
    private static IEnumerable<string> UnfilledQuestions(string postfix)
    {
        const int arguments = 3;
        var tokens = postfix.Split(',');
        // In "generalTips_yesORno,e,leave_a,3,ShowYesOrNoView,()" the call is token 4, the lowest
        // index with room for three arguments and their count. The question is the last argument,
        // two tokens back.
        for (var call = arguments + 1; call + 1 < tokens.Length; call++)
        {
            if (tokens[call] != nameof(ACustomExpression.ShowYesOrNoView) || tokens[call - 1] != $"{arguments}")
                continue;
            var id = tokens[call - 2].Trim('\'', '"');
            if (id != "building_remove_confirm" && StringContentHelper.Find(id) is { } text && Placeholder().IsMatch(text))
                yield return id;
        }
    }

    /// <summary>
    /// Matches "{0}", "{1,5}" and "{0:N0}", but not "{name}", as a number must come first.
    /// </summary>
    [GeneratedRegex(@"\{\d+(,[^}]*)?(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Null means that the table could not be read, which callers must not take for an empty table.
    /// The failure is recorded once and the load is not tried again; the name must be a key of
    /// RowTypes.
    /// </summary>
    private Dictionary<string, DataBase>? RowsOf(string table)
    {
        try
        {
            return unreadableTables.Contains(table) ? null : ADataAtlasManager.GetOriginalDataWithType(RowTypes[table]);
        }
        catch (InvalidDataException error)
        {
            unreadableTables.Add(table);
            faults.Add(error.Message);
            return null;
        }
    }

    private static SourceLine LastLineWith(string file, string text) =>
        new(file, 1 + Math.Max(0, Array.FindLastIndex(ContentFiles.ReadText(file)!.Split('\n'), line => line.Contains(text))));

    private void Report(SourceLine source, string problem) => faults.Add($"{source}: {problem}");
}
