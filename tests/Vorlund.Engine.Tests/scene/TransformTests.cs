namespace Vorlund.Engine.Tests;

/// <summary>Where a node lies: its anchored, local and world places, kept in step with every move above it.</summary>
public sealed class TransformTests : IDisposable
{
    private readonly Scene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AnchoredLocalAndWorldPositionsAgree()
    {
        var parent = new Node("parent") { Size = new(200, 100), LocalPosition = new(1000, 0, 0), LocalScale = new(2) };
        var corner = new Node("corner", parent) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, AnchoredPosition = new(-10, -10) };
        var filler = new Node("filler", parent);
        filler.Stretch(margin: 5);
        Assert.Equal(new Vector3(1180, 80, 0), corner.Position);

        parent.Width = 400;
        Assert.Equal(new Vector3(190, 40, 0), corner.LocalPosition);
        Assert.Equal(new Vector3(1380, 80, 0), corner.Position);
        Assert.Equal(new Vector2(390, 90), filler.Size);

        corner.Position = new(1000, 0, 0);
        Assert.Equal(new Vector2(-200, -50), corner.AnchoredPosition);
    }

    /// <summary>
    /// Steps on a tree of root, middle and leaf, and another root: "r" reads a node's world place, "m" moves it by one unit,
    /// "p" puts the middle under the other root. Each node is read at the end and held against its place worked out anew.
    /// </summary>
    [Theory]
    [InlineData("rL mR rL")]
    [InlineData("rL rM mR rM rL mR")]
    [InlineData("rM mR rL mR")]
    [InlineData("rL mM rM mR rL mM")]
    [InlineData("rL pM rL mO rL mR")]
    [InlineData("rL rS mR rS mM rL mR")]
    public void AWorldPlaceFollowsEveryMoveAboveItWhateverWasReadBetween(string steps)
    {
        var root = new Node("root");
        var other = new Node("other") { LocalPosition = new(100, 0, 0) };
        var middle = new Node("middle", root) { LocalPosition = new(0, 10, 0) };
        var leaf = new Node("leaf", middle) { LocalPosition = new(0, 0, 1) };
        var sibling = new Node("sibling", middle);
        Dictionary<char, Node> nodes = new() { ['R'] = root, ['O'] = other, ['M'] = middle, ['L'] = leaf, ['S'] = sibling };
        foreach (var step in steps.Split(' '))
        {
            var node = nodes[step[1]];
            switch (step[0])
            {
                case 'r':
                    _ = node.Position;
                    break;
                case 'm':
                    node.LocalPosition += Vector3.UnitX;
                    break;
                default:
                    node.SetParent(other);
                    break;
            }
        }
        foreach (var node in nodes.Values)
        {
            var expected = Vector3.Zero;
            for (var above = node; above is not null; above = above.Parent)
                expected += above.LocalPosition;
            Assert.Equal(expected, node.Position);
        }
    }

    /// <summary>
    /// The same on a wider tree in a seeded random order, where a node's children are read, moved and put elsewhere one by
    /// one, so that a parent made stale finds some of its children fresh, some made stale on their own and some gone.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AWorldPlaceFollowsEveryMoveAboveItAmongManyChildren(int seed)
    {
        var dice = new Random(seed);
        var root = new Node("root");
        List<Node> nodes = [root];
        for (var index = 1; index < 40; index++)
            nodes.Add(new Node($"n{index}", nodes[dice.Next(nodes.Count)]) { LocalPosition = new(index, 0, 0) });
        for (var step = 0; step < 400; step++)
        {
            var node = nodes[dice.Next(nodes.Count)];
            switch (dice.Next(4))
            {
                case 0 or 1:
                    _ = node.Position;
                    break;
                case 2:
                    node.LocalPosition += Vector3.UnitY;
                    break;
                default:
                    var parent = nodes[dice.Next(nodes.Count)];
                    if (node != root && !IsAbove(node, parent))
                        node.SetParent(parent);
                    break;
            }
            if (step % 50 == 49)
                AssertPlaces();
        }
        AssertPlaces();

        void AssertPlaces()
        {
            foreach (var node in nodes)
            {
                var expected = Vector3.Zero;
                for (var above = node; above is not null; above = above.Parent)
                    expected += above.LocalPosition;
                Assert.Equal(expected, node.Position);
            }
        }

        static bool IsAbove(Node node, Node? below)
        {
            for (; below is not null; below = below.Parent)
            {
                if (below == node)
                    return true;
            }
            return false;
        }
    }
}
