/*
 * Checks small components one at a time, mostly on bare nodes without the UI root. A test builds
 * its node, moves time on with Advance where the component works over time, and reads the result
 * from the node.
 */
namespace Vorlund.Client.Tests;

public class SmallBehaviourTests : GameTest
{
    [Fact]
    public void ANumberRollsBetweenGrowingAndShrinking()
    {
        // Above the range of int, and so large that neighbouring floats lie 512 apart: a roll
        // computed in float would lose the 100 steps.
        const long Large = 5_000_000_001;
        var label = new Node("score").AddComponent<Label>();
        var finished = false;
        var effect = label.Node.AddComponent(new DiagitEffect { currentScoreText = label, overCall = () => finished = true });
        effect.Change(Large, Large + 100, new Vector3(2), scaleTime: 0.2f);
        Advance(0.45);
        Assert.InRange(long.Parse(label.Text) - Large, 1, 99);
        Assert.Equal(2, label.Node.LocalScale.X);
        Advance(0.5);
        Assert.Equal(($"{Large + 100}", 1, true), (label.Text, label.Node.LocalScale.X, finished));
    }

    [Fact]
    public void ADelayedNodeAppearsLaterEachTime()
    {
        var node = new Node("effect");
        node.AddComponent<Delay>();
        for (var round = 0; round < 2; round++)
        {
            // The component switches the node off again and brings it back between 0.9 and 1.1 s
            // later. The second round shows that the wait starts afresh on each activation.
            node.Active = true;
            Advance(0.9);
            Assert.False(node.Active);
            Advance(0.2);
            Assert.True(node.Active);
            node.Active = false;
        }
    }

    [Fact]
    public void ContentIsSwitchedOffWhileOffTheScreen()
    {
        AUIManager.Create();
        // At x 700 the cell spans 600 to 800 and its content, inset by 10, starts at 610 and is
        // 180 wide. At 600 the cell spans 500 to 700 and the content is back on.
        var cell = new Node("cell", AUIManager.instance.uiRoot) { Size = new(200, 200), AnchoredPosition = new(700, 0) };
        var content = new Node("content", cell);
        content.Stretch(10);
        RenderVisibleUtils.AddRenderVisible(cell);
        Advance(0.5);
        Assert.Equal((false, new Rect(610, -90, 180, 180)), (content.ActiveInHierarchy, content.WorldRect));
        cell.AnchoredPosition = new(600, 0);
        Advance(0.5);
        Assert.True(content.ActiveInHierarchy);
    }

    [Fact]
    public void ABillboardFacesAwayFromTheCamera()
    {
        new Node("camera") { Tag = Camera.MainTag, Position = new(3, -40, -30) }.AddComponent<Camera>();
        var sign = new Node("sign", new Node("turned") { Angle = 30 }).AddComponent<BillBoard>().Node;
        Advance(0.1);
        // The expected direction is the camera's position negated, as the sign stands at the
        // origin. Its parent's turn of 30 degrees must not show.
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(new(-3, 40, 30)), sign.Forward), 0.001f);
    }

    [Fact]
    public void MappersCarryTheirDataThroughJson()
    {
        var source = new TextCompMapper();
        source.SetData(new Dictionary<string, object?> { ["text"] = "Ready", ["color"] = MapperUtility.ColorToInt(Color.Red) });
        var label = new Label();
        new TextCompMapper(label).DeSerialize(source.Serialize());
        Assert.Equal(("Ready", Color.Red), (label.Text, label.Color));
        Assert.Throws<InvalidCastException>(() => source.SetData(new Dictionary<string, object?> { ["color"] = null }));
    }

    [Fact]
    public void AComboBoxListsItsItemsAndReportsAChoice()
    {
        Scene.Current.Service<TemplateLibrary>().Define("choice", "<ComboBox/>");
        var box = Template.Load("choice")!.Instantiate().Require<ComboBox>();
        var heard = new List<string>();
        box.AddItems("First", new ComboBoxItem("Second", onSelect: () => heard.Add("item")));
        Assert.Throws<ArgumentException>(() => box.AddItems("Third", 4));
        box.addHandler(index => heard.Add($"changed to {index}"));

        box.current.Require<Button>().OnClick.Invoke();
        // Still two: the refused call added nothing, not even the valid "Third" that stood before
        // the 4.
        Assert.Equal(2, box.list.Content.ChildCount);
        box.list.Content.Children[1].Require<Button>().OnClick.Invoke();
        // The item's own callback runs before the box's handler, which gets an index counted from
        // zero.
        Assert.Equal(["item", "changed to 1"], heard);
        Assert.Equal(("Second", false), (box.GetComponentInChildren<Label>()!.Text, box.dropDown.Active));
    }
}
