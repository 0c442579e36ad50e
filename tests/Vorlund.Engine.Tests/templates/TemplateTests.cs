/*
 * Drives the template library from markup to living nodes. Most tests pass markup to Load, which
 * defines it as ui/view in the library of the scene and loads it, then instantiate the result and
 * inspect the Specimen component. Specimen notes its creation in events, which shows both whether
 * an instance has come alive and which fields were set by then. The constructor adds a small kit
 * of colours, styles and a Box widget that the markup may use. Two tests also check through weak
 * references that markup and peeked trees are let go.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The Box widget is built on Specimen and has a caption, an icon that exists only when asked
    /// for, and a body whose slot takes the content. The id shorthand writes one value to two
    /// places: the node's name and the title of the Specimen.
    /// </summary>
    private const string TestKit = """
        <Kit>
          <Color name="sky" value="#0000ff"/>
          <Size name="wide" value="300"/>
          <Style name="loud" fontSize="50" color="sky"/>
          <Shorthand name="id"><Set name="{value}" Specimen.title="{value}"/></Shorthand>
          <Widget name="Box" caption="" tone="calm">
            <Variant tone="calm" caption.fontSize="20"/>
            <Variant tone="wild" caption.fontSize="90"/>
            <Specimen caption="caption" height="50">
              <Label part="caption" text="{caption}" color="#ff0000"/>
              <Image part="icon" if="icon"/>
              <Node part="body"><Slot width="7"/></Node>
            </Specimen>
          </Widget>
        </Kit>
        """;

    /// <summary>
    /// The assembly of the tests is named here because the markup uses Specimen as an element. With
    /// no content folders, the templates come from what a test defines.
    /// </summary>
    private readonly Scene scene = new(new SceneOptions { Assemblies = [typeof(Specimen).Assembly], ContentFolders = [] });

    public TemplateTests() => Library.ExtendKit("kit.xml", TestKit);

    private TemplateLibrary Library => scene.Service<TemplateLibrary>();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void FieldsAreSetBeforeAnInstanceComesAlive()
    {
        // The markup below refers to this template twice, by its bare name for the Template field
        // and by its full path for the Specimen field.
        Library.Define("ui/cell", """<Specimen title="cell" size="10 20"/>""");
        var template = Load("""
            <Specimen title="hello" numbers="1 2 wide" tint="sky/0.5" day="friday" cell="cell" other="ui/cell">
              <groups><item name="first" nodes="caption, inner/leaf"/></groups>
              <Node name="inner"><Node name="leaf"/><Label name="caption"/></Node>
            </Specimen>
            """);

        var specimen = template.Instantiate().Require<Specimen>();

        Assert.Equal("view(Clone)", specimen.Node.Name);
        // OnCreate writes this line from title and caption, so it proves that both were set
        // earlier. No attribute names the caption: the field is filled from the node of the same
        // name, although that lies inside inner.
        Assert.Equal(["created hello with caption"], specimen.events);
        // The last number is the kit's size called wide, which is 300.
        Assert.Equal([1, 2, 300], specimen.numbers);
        Assert.Equal((new Color(0, 0, 1, 0.5f), DayOfWeek.Friday), (specimen.tint, specimen.day));
        Assert.Equal([specimen.caption!.Node, specimen.Node.Find("inner/leaf")!], specimen.groups.Single().nodes);
        Assert.Equal(new Vector2(10, 20), specimen.cell!.Root.Size);
        // A component field that names a template refers to the template's own component, which
        // has not come alive. Only a copy made from it runs OnCreate, as the next line shows; its
        // caption is null, so the text ends after "with ".
        Assert.Empty(specimen.other!.events);
        Assert.Equal(["created cell with "], Template.Instantiate(specimen.other).events);
        // Making an instance must not wake the component held by the template itself.
        Assert.Empty(template.GetComponent<Specimen>()!.events);
    }

    [Fact]
    public void ACloneHasThePresentValuesAndRefersToItself()
    {
        var original = Load("""
            <Specimen title="old" level="1">
              <groups><item nodes="caption"/></groups>
              <Label name="caption"/>
              <Button name="go" onClick="Note(clicked); caption.SetActive(false)"/>
            </Specimen>
            """).Instantiate().Require<Specimen>();
        // Changes made after loading have to reach the clone, so it cannot be built from the
        // markup again.
        original.title = "new";
        original.Level = 2;
        // Emptied before cloning, so that the creation line of the original is not mistaken for
        // one of the clone, and so that the later check for an empty list shows that the click
        // went to the clone alone.
        original.events.Clear();
        original.GetComponentInChildren<Button>()!.OnClick.Add(() => Assert.Fail("Listeners added by code are not copied."));

        var clone = Template.Instantiate(original);
        clone.GetComponentInChildren<Button>()!.OnClick.Invoke();

        Assert.Equal(["created new with caption", "clicked"], clone.events);
        Assert.Equal(2, clone.Level);
        Assert.Empty(original.events);
        // The reference sits two levels down, in an array inside a list item, and must still point
        // into the clone's own tree.
        Assert.Same(clone.Node, clone.groups[0].nodes[0].Parent);
        // The click hid the caption of the clone; had the handler kept its old target, the
        // original's would be hidden instead.
        Assert.Equal((true, false), (original.caption!.Node.Active, clone.caption!.Node.Active));
    }

    [Fact]
    public void WidgetsTakeParametersVariantsPartsAndContent()
    {
        var root = Load("""
            <Node>
              <Box id="plain" caption="Hi" size="40 30"><Node name="caption"/></Box>
              <Box tone="wild" caption.name="renamed" caption.style="loud" icon.width="wide"/>
            </Node>
            """).Instantiate();
        var (plain, styled) = (root.Find("plain")!.Require<Specimen>(), root.Find("Box")!.Require<Specimen>());

        // The tone is not given, so the calm variant applies and sets the font size to 20.
        Assert.Equal(("plain", "Hi", 20), (plain.title, plain.caption!.Text, plain.caption.FontSize));
        // The size given where the widget is used wins over the height of 50 in the widget.
        Assert.Equal(new Vector2(40, 30), plain.Node.Size);
        // The content went into the slot in body and took its width of 7.
        Assert.Equal(7, plain.Node.Find("body/caption")!.Width);
        // The icon is made only when something is said about it: the second Box sets icon.width
        // and so has one.
        Assert.Null(plain.Node.Find("icon"));
        // The style brings the kit's sky colour, which replaces the red written in the widget.
        Assert.Equal(("renamed", Color.Blue), (styled.caption!.Node.Name, styled.caption.Color));
        Assert.Equal(300, styled.Node.Find("icon")!.Width);
    }

    [Fact]
    public void TemplatesAreIncludedRepeatedAndWrittenInPlace()
    {
        Library.Define("ui/row", """<Specimen><Label name="caption"/></Specimen>""");
        var root = Load("""
            <Specimen>
              <cell><Label text="inline"/></cell>
              <Repeat i="1..2" word="one two"><Include template="ui/row" name="row{i}" caption.text="{word}"/></Repeat>
            </Specimen>
            """).Instantiate();

        // Both lists of the repeat advance together, giving 1 with one and 2 with two, not four
        // combinations. The inline cell is no child of the root, or it would be listed here too.
        Assert.Equal(["row1 one", "row2 two"], root.Children.Select(row => $"{row.Name} {row.Require<Specimen>().caption!.Text}"));
        Assert.Equal("inline", root.Require<Specimen>().cell!.Instantiate().Require<Label>().Text);
    }

    [Fact]
    public void ClipsPlayWithTheirEventsAndADriftingOneLetsWhatItMovesDriftUntilItEnds()
    {
        var specimen = Load("""
            <Specimen default="in">
              <clip name="out"/>
              <clip name="in" drifts="true">
                <track target="caption" property="x" keys="0:0 1:80"/>
                <event time="1" method="Note" argument="arrived"/>
              </clip>
              <Label name="caption"/>
            </Specimen>
            """).Instantiate().Require<Specimen>();

        // The default clip starts without a call to Play. At 0.5 it is halfway through its one
        // second; the next run takes it to 1.2, past the last key and the event.
        scene.Run(0.5);
        Assert.True(specimen.caption!.Node.Drifts, "What a drifting clip moves does not drift while it plays.");
        scene.Run(0.7);

        Assert.Equal((80, "arrived"), (specimen.caption.Node.AnchoredPosition.X, specimen.events[^1]));
        Assert.False(specimen.caption.Node.Drifts, "What a drifting clip moved still drifts after its end.");

        // No time passes between these calls, so the drift must end because another clip takes
        // over and not because the drifting one ran out.
        specimen.Node.Require<Animator>().Play("out");
        specimen.Node.Require<Animator>().Play("in");
        specimen.Node.Require<Animator>().Play("out");
        Assert.False(specimen.caption.Node.Drifts, "What a drifting clip moved still drifts after another took its place.");
    }

    /// <summary>
    /// The parent is 100 by 100 around the origin, so its edges lie at -50 and 50, and y grows
    /// upwards. Margins are read as left, top, right, bottom: 1 2 3 4 leaves a width of 100-1-3=96
    /// and a height of 100-2-4=94, starting at -49 and -46. At the top right the same corner of the
    /// node is placed, so its right edge is 50-5=45 and its left edge 25.
    /// </summary>
    [Theory]
    [InlineData("size='20 10' pos='5 5'", -5, 0, 20, 10)]
    [InlineData("anchor='top-right' size='20 10' pos='-5 -5'", 25, 35, 20, 10)]
    [InlineData("dock='fill' margin='1 2 3 4'", -49, -46, 96, 94)]
    [InlineData("dock='bottom' height='10' margin='5'", -45, -45, 90, 10)]
    public void PlacementGivesTheRectangle(string placement, float x, float y, float width, float height)
    {
        var root = Load($"<Node size='100'><Node {placement}/></Node>").Instantiate();

        Assert.Equal(new Rect(new Vector2(x, y), new Vector2(width, height)), root.Children[0].WorldRect);
    }

    [Theory]
    [InlineData("<Nonsense/>", "neither a widget nor a component")]
    [InlineData("<Specimen tilte='x'/>", "no field \"tilte\" in Specimen")]
    [InlineData("<Specimen caption='missing'/>", "no such node or template")]
    [InlineData("<Specimen tint='mauve'/>", "no colour")]
    [InlineData("<Specimen numbers='1 x'/>", "numbers=\"x\"")]
    [InlineData("<Specimen level='-1'/>", "a level is never below 0")]
    [InlineData("<Image sprite='missing'/>", "no such sprite")]
    [InlineData("<Box tone='sad'/>", "expected one of calm, wild")]
    [InlineData("<Box lid.width='1'/>", "<Box> has no part \"lid\"")]
    [InlineData("<Box caption.fontSize='big'/>", "fontSize=\"big\"")]
    [InlineData("<Button onClick='Missing'/>", "such a method")]
    [InlineData("<Include template='ui/view'/>", "contains itself")]
    [InlineData("<Node a=b/>", "unexpected token")]
    public void AFaultIsReportedByFileAndLine(string markup, string problem)
    {
        var error = Assert.Throws<TemplateException>(() => Load($"<Node>\n{markup}\n</Node>").Instantiate());

        Assert.Matches(@"^ui/view\.xml:2: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void AFaultInAFieldIsToldWithTheLineOfThatField(int faulty)
    {
        var lines = Enumerable.Range(2, 4)
            .Select(line => $"<Specimen title='t{line}' level='{(line == faulty ? -1 : line)}' tint='sky'/>");
        var error = Assert.Throws<TemplateException>(() => Load($"<Node name='n'>\n{string.Join('\n', lines)}\n</Node>").Instantiate());

        Assert.StartsWith($"ui/view.xml:{faulty}: ", error.Message);
    }

    [Fact]
    public void ACompiledTemplateHoldsNoneOfTheMarkupThatItWasCompiledFrom()
    {
        Library.Define("ui/cell", """<Specimen title="cell"/>""");
        var (template, markup) = Compile();
        // The second collection takes what was still held by objects waiting for their finalizers
        // in the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(markup.TryGetTarget(out _));
        // Instantiated only after the markup is gone, so whatever the instance needs must be held
        // in compiled form.
        var specimen = template.Instantiate().Require<Specimen>();
        Assert.Equal(("created hello with caption", 2, "cell"), (specimen.events.Single(), specimen.numbers[1], specimen.cell!.Name));
        Assert.Equal([specimen.caption!.Node], specimen.groups.Single().nodes);
        Assert.Equal("inside", specimen.other!.title);

        // Kept out of line so that no local or register of the test itself still holds the parsed
        // root when the collector runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        (Template, WeakReference<MarkupElement>) Compile()
        {
            var root = MarkupElement.Parse("""
                <Specimen title="hello" numbers="1 2" tint="sky" cell="ui/cell">
                  <groups><item name="first" nodes="inner/caption"/></groups>
                  <other><Specimen title="inside"/></other>
                  <Node name="inner"><Label name="caption"/></Node>
                </Specimen>
                """, "view.xml");
            return (Library.Compile("ui/view", root), new WeakReference<MarkupElement>(root));
        }
    }

    [Fact]
    public void PeekingReadsTheRootsSettingsWithoutKeepingATree()
    {
        var template = Load("""<Specimen title="hello"><Node name="inner"><Label name="caption"/></Node></Specimen>""");

        // Must come before the calls to GetComponent below, because those make a tree that the
        // template keeps, and the weak reference would then prove nothing.
        var peeked = Peek();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal("hello", peeked.Title);
        Assert.False(peeked.Tree.TryGetTarget(out _));
        Assert.Empty(template.GetComponent<Specimen>()!.events);
        // Once the template has a tree of its own, peeking hands out the component of that tree.
        Assert.Same(template.GetComponent<Specimen>(), template.Peek<Specimen>());
        Assert.Equal(["created hello with caption"], template.Instantiate().Require<Specimen>().events);

        // Returns only a string and a weak reference, and is not inlined, so that the test does
        // not keep the peeked tree alive itself.
        [MethodImpl(MethodImplOptions.NoInlining)]
        (string? Title, WeakReference<Node> Tree) Peek()
        {
            var specimen = template.Peek<Specimen>()!;
            Assert.Empty(specimen.events);
            return (specimen.title, new WeakReference<Node>(specimen.Node));
        }
    }

    /// <summary>
    /// Defines the name anew in the library of this test's scene, where the static Load then looks
    /// it up.
    /// </summary>
    private Template Load(string xml)
    {
        Library.Define("ui/view", xml);
        return Template.Load("ui/view")!;
    }

    /// <summary>
    /// Its public fields are the attributes and child elements the markup may set, one for each
    /// kind of value: text, arrays, colours, enums, nodes, templates and lists.
    /// </summary>
    public sealed class Specimen : Component
    {
        public string title = "";
        public int[] numbers = [];
        public Color tint;
        public DayOfWeek day;
        public Label? caption;
        public Template? cell;
        public Specimen? other;
        public List<Group> groups = [];
        public List<string> events = [];

        public int Level
        {
            get;
            // The message must reach the author of the markup, so a test looks for this wording in
            // the reported fault.
            set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a level is never below 0");
        }

        public void Note(string text) => events.Add(text);

        protected override void OnCreate() => Note($"created {title} with {caption?.Node.Name}");
    }

    /// <summary>
    /// Filled from an item element inside groups; its nodes are written as paths parted by commas.
    /// </summary>
    [Serializable]
    public sealed class Group
    {
        public string name = "";
        public Node[] nodes = [];
    }
}
