using System.Text;

namespace Vorlund.Client.Player;

/// <summary>
/// A checking aid for translations: while it runs, it looks at every dialog that has appeared for texts that do not fit their
/// box, and appends what it finds to a report in the data folder. Nothing in the game adds it; a scene or template does.
/// </summary>
public sealed class DetectTextManager : Component
{
    public const string logFile = "detectText.txt";
    public const float DETECT_TIME = 5;

    public float timeAt;
    public readonly Dictionary<string, Dialog> dialogDic = [];

    public static string ReportPath => Path.Combine(Platform.DataFolder, logFile);

    /// <summary>The lines of a dialog's texts that overflow their box, unwrapped beyond its width or below its height.</summary>
    public static IEnumerable<string> Overflows(Dialog dialog)
    {
        foreach (var label in dialog.GetComponentsInChildren<Label>(includeInactive: true))
        {
            var size = label.Node.Rect.Size;
            var description = Describe(label);
            if (!label.Wrap && label.PreferredWidth > size.X)
                yield return Line(dialog, description, label.PreferredWidth, size.X);
            if (label.Overflow == TextOverflow.Show && label.PreferredHeight > size.Y)
                yield return Line(dialog, description, label.PreferredHeight, size.Y);
        }
    }

    /// <summary>Scans the dialogs not seen before and appends their findings, which may be none.</summary>
    public void Detect()
    {
        ADebug.Log("DetectTextManager work start log to file {0}", ReportPath);
        var report = new StringBuilder();
        foreach (var dialog in AUIManager.openedDialogs.Values.Where(dialog => dialog.Exists()))
        {
            if (!dialogDic.TryAdd(dialog.dialogName, dialog))
                continue;
            foreach (var line in Overflows(dialog))
                report.Append(line);
        }

        timeAt = 0;
        var previous = File.Exists(ReportPath) ? File.ReadAllText(ReportPath) : "";
        SafeFile.WriteAllText(ReportPath, previous + report);
        ADebug.Log("DetectTextManager work end");
    }

    protected override void OnUpdate()
    {
        timeAt += Clock.DeltaTime;
        if (timeAt > DETECT_TIME)
            Detect();
    }

    private static string Describe(Label label)
    {
        List<string> names = [];
        for (var node = label.Node; node is not null; node = node.Parent)
            names.Insert(0, node.Name);
        var path = string.Join("/", names);
        return label.Node.GetComponent<DataBind>() is { } bind
            ? $"name:{path} key:{bind.key} stringID:{bind.stringID}"
            : $"name:{path}";
    }

    private static string Line(Dialog dialog, string description, float preferred, float room) =>
        string.Create(CultureInfo.InvariantCulture,
            $"dialogName:{dialog.dialogName} bindInfo:{description} fontWidth:{preferred} >  RectSizex:{room}\n");
}
