using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vorlund.Client.UI;

/// <summary>Lays out text that mixes styles, emoji pictures and links, under hosts made from the RichText template.</summary>
public sealed partial class RichTextManager : OstraSingleton<RichTextManager>
{
    /// <summary>Matches each emoji character, and the joiners and selectors that go with them.</summary>
    public const string emojiShield = @"\uD83C[\uDF00-\uDFFF]|\uD83D[\uDC00-\uDFFF]|[\u2600-\u27FF\uD800-\uDFFF\u200D\uFE0F\u20E3]";

    private const string HostTemplate = "default/Framework/Prefabs/RichText";
    private const string UnknownEmoji = " /wy/ ";

    public Font? DefaultFont;
    public Color DefaultTextColor = Color.Black;
    public int DefaultFontSize = 38;
    public bool DefaultTextIsBold;
    public bool DefaultTextIsItalic;
    public Template? richTextPrefab;

    /// <summary>
    /// The texts laid out, by their hosts' parents, held only while something else holds the parent: a dialog that closed
    /// after its last text went with every node below it, where a table of its own kept them until the next text was set.
    /// </summary>
    private readonly ConditionalWeakTable<Node, RichTextInstance> richTextInstanceDict = [];

    /// <summary>The emoji rows by their tokens.</summary>
    public Dictionary<string, Emojilist> SpriteDict { get; set; } = [];

    /// <summary>Runs once the tables are ready.</summary>
    public void Init()
    {
        DefaultFont ??= Font.Default;
        richTextPrefab ??= AResource.Load<Template>(HostTemplate);
        Clear();
        SpriteDict = ADataAtlasManager.GetDataWithType<Emojilist>();
    }

    public Paragraph HumanReadable2XML(string? humanReadableString, TextGenConfig textGenConfig)
    {
        var text = (humanReadableString ?? "").Replace(@"\n", "\n").Replace(@"\u3000", "\u3000");
        return Paragraph.Create(Emoji().Replace(text, UnknownEmoji), textGenConfig);
    }

    public float SetText(
        Node parentGO, Paragraph p, int preferredWidth, ShowMode showMode = ShowMode.FullContent, Action<string>? onClick = null) =>
        SetText(parentGO, [p], preferredWidth, showMode, onClick);

    /// <summary>
    /// Shows paragraphs and gives their height. What the host showed before stays: call <see cref="ClearText"/> first.
    /// </summary>
    public float SetText(
        Node parentGO, IEnumerable<Paragraph> paragraphs, int preferredWidth, ShowMode showMode = ShowMode.FullContent,
        Action<string>? onClick = null)
    {
        var instance = LayOut(parentGO, paragraphs, preferredWidth, showMode);
        instance.Fill(onClick);
        richTextInstanceDict.AddOrUpdate(parentGO, instance);
        return instance.preferredHeight;
    }

    public float GetPreferredHeight(Node parentGO, Paragraph p, int preferredWidth, ShowMode showMode = ShowMode.FullContent) =>
        GetPreferredHeight(parentGO, [p], preferredWidth, showMode);

    public float GetPreferredHeight(
        Node parentGO, IEnumerable<Paragraph> paragraphs, int preferredWidth, ShowMode showMode = ShowMode.FullContent) =>
        LayOut(parentGO, paragraphs, preferredWidth, showMode).preferredHeight;

    /// <summary>Makes a host under a parent, which may have only one.</summary>
    public Node AddRichTextInstance(Node parent, int preferredWidth, ShowMode showMode)
    {
        ADebug.Assert(richTextPrefab is not null, "RichTextManager.Init has not run.");
        var host = richTextPrefab.Instantiate();
        richTextInstanceDict.Add(parent, new RichTextInstance(host, preferredWidth, showMode));
        host.SetParent(parent);
        return host;
    }

    public static void ClearText(Node tran)
    {
        tran.Find(RichTextInstance.ImageContainer)?.DestroyChildren();
        tran.Find(RichTextInstance.TextContainer)?.DestroyChildren();
    }

    public void Clear()
    {
        foreach (var (_, instance) in richTextInstanceDict)
        {
            if (!instance.IsHostGone)
                instance.Clear();
        }
    }

    /// <summary>How many leading units of a text fit a width.</summary>
    public int TestTextLength(TextGenConfig config, string text, float maxWidth)
    {
        var layout = new TextLayout(text, config.Style);
        var length = 0;
        while (length < text.Length && layout.OffsetOf(length + 1) <= maxWidth)
            length++;
        return length;
    }

    public int TestTextWidth(TextGenConfig config, string text) => (int)Measure(config, text).X;

    internal static Vector2 Measure(TextGenConfig config, string text)
    {
        var layout = new TextLayout(text, config.Style);
        return new Vector2(MathF.Ceiling(layout.Width), MathF.Ceiling(layout.Height));
    }

    private static RichTextInstance LayOut(Node host, IEnumerable<Paragraph> paragraphs, int width, ShowMode showMode)
    {
        var instance = new RichTextInstance(host, width, showMode);
        instance.ParseXML(paragraphs);
        return instance;
    }

    [GeneratedRegex(emojiShield)]
    private static partial Regex Emoji();
}
