/*
 * Checks the order in which DrawOrder has items drawn, and that drawing by it leaves a frame's
 * pixels as they were. Three tests fill a DrawItem array and a Rect array index by index, hand
 * both to Of and read the result as item indexes: one holds random lists to rules, two expect an
 * exact order. The last takes its items from a scene, makes sure that their order differs from the
 * list's, and compares two frames drawn on one software GPU.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class KindOrderTests : DrawingTest
{
    /// <summary>
    /// Of and Touch get the same margin, so the test judges touching by the reach that the order
    /// was made with.
    /// </summary>
    private const float Reach = 2;

    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 120)]
    [InlineData(3, 400)]
    public void OverlappingItemsKeepTheirOrderAndFixedOnesTheirPlace(int seed, int count)
    {
        var random = new Random(seed);
        // The items share these four visuals, so a random list holds many of one kind that could
        // be brought together.
        Visual[] visuals = [Add(new Shape()), Add(new Shape { Corner = 20 }), Add(new Label()), Add(new Image())];
        var items = new DrawItem[count];
        var bounds = new Rect[count];
        for (var index = 0; index < count; index++)
        {
            // Now and then a camera, which the items after it are drawn under, or another clip.
            var isCamera = random.Next(25) == 0;
            // About one item in forty has clip 1, so it mostly stands alone among items of clip 0
            // and parts those before it from those after it.
            items[index] = new DrawItem { Visual = isCamera ? null : visuals[random.Next(visuals.Length)], Clip = random.Next(40) == 0 ? 1 : 0 };
            bounds[index] = random.Next(10) == 0 ? default
                : new Rect(random.Next(-540, 500), random.Next(-960, 900), random.Next(1, 160), random.Next(1, 160));
        }

        var order = new DrawOrder().Of(items, bounds, 0, count, Reach).ToArray();

        // Sorted, the order must be 0 to count - 1: no item is lost or drawn twice, and the loop
        // below fills each place of drawnAt.
        Assert.Equal(Enumerable.Range(0, count), order.Order());
        // The order turned round, from item to place: an order of 2, 0, 1 gives drawnAt 1, 2, 0.
        var drawnAt = new int[count];
        for (var at = 0; at < count; at++)
            drawnAt[order[at]] = at;
        for (var index = 0; index < count; index++)
        {
            if (items[index].Visual is null)
                Assert.Equal(index, drawnAt[index]);
            for (var later = index + 1; later < count; later++)
            {
                // The range takes in both ends: for items 4 and 6 it is 4, 5, 6. Clips 0, 1, 0
                // thus part the first from the third, though those two have the same clip.
                var isApart = Enumerable.Range(index, later - index + 1)
                    .Any(between => items[between].Visual is null || items[between].Clip != items[index].Clip);
                // Items of one run that do not touch may change places freely; only a pair that
                // touches or is parted must keep the list's order.
                if ((isApart || Touch(bounds[index], bounds[later])) && drawnAt[later] < drawnAt[index])
                    Assert.Fail($"item {later} is drawn before item {index}, which it overlaps or lies apart from");
            }
        }
    }

    [Fact]
    public void ButtonsSideBySideDrawTheirPanelsThenTheirIconsThenTheirLabels()
    {
        Visual[] visuals = [Add(new Shape { Corner = 20 }), Add(new Image()), Add(new Label())];
        var items = new DrawItem[12];
        var bounds = new Rect[12];
        for (var index = 0; index < items.Length; index++)
        {
            // Each button's panel, icon and label lie on each other, and apart from the other buttons.
            var (button, part) = (index / 3, index % 3);
            items[index] = new DrawItem { Visual = visuals[part] };
            // Panels 150 wide stand 200 apart, which leaves 50 between buttons, far beyond Reach,
            // while icon and label lie within their own panel's width.
            bounds[index] = new Rect(button * 200 - 400 + part * 10, 0, 150 - part * 20, 100);
        }

        var order = new DrawOrder().Of(items, bounds, 0, items.Length, Reach).ToArray();

        // An item's index is button * 3 + part, so 0, 3, 6, 9 are the panels; within a kind the
        // list's order stays.
        Assert.Equal([0, 3, 6, 9, 1, 4, 7, 10, 2, 5, 8, 11], order);
    }

    [Fact]
    public void CardsSideBySideDrawTheirTilesThenTheirIconsByPictureThenTheirLabels()
    {
        var tile = Svg("tile", "<rect width='100' height='100' fill='#1f3245'/>");
        var pictures = new[] { Svg("sword", "<rect x='40' width='20' height='100' fill='#eaf2f8'/>"), Svg("shield", "<circle cx='50' cy='50' r='40' fill='#48c8f0'/>") };
        var items = new DrawItem[12];
        var bounds = new Rect[12];
        for (var index = 0; index < items.Length; index++)
        {
            // Each card's tile and icon lie on each other, its label below them, apart from the other cards; the icons of
            // the first and third cards are one picture, those of the second and fourth another.
            var (card, part) = (index / 3, index % 3);
            // Each item has a visual of its own here, so icons can only be grouped by the picture
            // they show, not by being the same visual.
            items[index] = new DrawItem
            {
                Visual = part == 2 ? Add(new Label()) : Add(new Image { Sprite = part == 0 ? tile : pictures[card % 2] }),
            };
            bounds[index] = part == 2 ? new Rect(card * 200 - 400, -100, 150, 40) : new Rect(card * 200 - 400 + part * 10, 0, 150 - part * 20, 100);
        }

        var order = new DrawOrder().Of(items, bounds, 0, items.Length, Reach).ToArray();

        // Icons 1 and 7 show the sword, 4 and 10 the shield, so 7 is drawn before 4.
        Assert.Equal([0, 3, 6, 9, 1, 7, 4, 10, 2, 5, 8, 11], order);
    }

    [Fact]
    public void AFrameDrawnByKindOnTheGpuShowsTheSamePixelsAsOneDrawnInTheListsOrder()
    {
        var icon = Svg("icon", "<circle cx='50' cy='50' r='40' fill='#48c8f0'/><rect x='20' y='45' width='60' height='10' fill='#eaf2f8'/>");
        var badge = Svg("badge", "<path d='M10 90 L50 10 L90 90 Z' fill='#ff7a6e' fill-opacity='0.8'/>");
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var (x, y) = (column * 330 - 330, row * 300 - 450);
                Add(new Shape { Fill = Color.FromRgb(0x1f3245), FillEnd = Color.FromRgb(0x142230), Corner = 24, Border = Color.FromRgb(0x3b566e), BorderWidth = 4 },
                    x, y, width: 300, height: 240);
                Add(new Image { Sprite = (row + column) % 2 == 0 ? icon : badge }, x, y + 30, width: 120, height: 120);
                Add(new Label { Text = $"Hall {row * 3 + column}", FontSize = 32 }, x, y - 80, width: 280, height: 50);
                Add(new Shape { Fill = Color.FromRgb(0xff7a6e), Kind = ShapeKind.Ellipse }, x + 130, y + 100, width: 40, height: 40);
            }
        }

        // Some that lie across the buttons, so that their order counts: one a panel like theirs, which must stay over their
        // icons and labels.
        Add(new Shape { Fill = new Color(0.3f, 0.5f, 0.9f, 0.5f), FillEnd = new Color(0.1f, 0.2f, 0.4f, 0.7f), Corner = 24, Border = Color.White, BorderWidth = 4 },
            x: -160, y: -120, width: 420, height: 160);
        Add(new Shape { Fill = new Color(0.4f, 0.8f, 0.5f, 0.6f), Corner = 10 }, x: -160, y: -300, width: 400, height: 90);
        Add(new Label { Text = "Across the halls", FontSize = 40, Color = new Color(1, 0.8f, 0.3f, 0.9f) }, x: 0, y: 150, width: 900, height: 60);
        Add(new Image { Sprite = icon, Color = new Color(1, 1, 1, 0.5f) }, x: 170, y: 0, width: 260, height: 260);
        Scene.Step(TimeSpan.FromSeconds(0.025));
        var list = new DrawList();
        list.Collect(onScreenOnly: true);
        var items = list.Items;
        var order = new DrawOrder().Of(items, [.. items.ToArray().Select(item => item.Bound)], 0, items.Length, Reach).ToArray();
        // Were the two orders the same, equal pixels below would prove nothing.
        Assert.NotEqual(Enumerable.Range(0, items.Length), order);
        list.Release();

        using var gpu = new SoftwareGpu();
        using var inOrder = Drawn(gpu, byKind: false);
        using var byKind = Drawn(gpu, byKind: true);
        Assert.Equal(0, MostDifference(inOrder, byKind));
        // A blank image of the same size: two frames that were both left empty would otherwise
        // pass as equal.
        using var plain = SKSurface.Create(new SKImageInfo(inOrder.Width, inOrder.Height));
        using var nothing = plain.Snapshot();
        Assert.NotEqual(0, MostDifference(inOrder, nothing));
    }

    /// <summary>
    /// A new surface and renderer for each call keep the first frame from leaving anything to the
    /// second; only OrdersByKind differs.
    /// </summary>
    private static SKImage Drawn(SoftwareGpu gpu, bool byKind)
    {
        using var surface = gpu.Surface(0.5f);
        using var renderer = new SceneRenderer { OrdersByKind = byKind };
        renderer.Draw(surface, SKRect.Create(surface.Canvas.DeviceClipBounds.Size));
        return PixelsOf(surface);
    }

    /// <summary>
    /// Emptiness is tested before the rectangles grow, since an empty one would gain an area and
    /// seem to touch its neighbours.
    /// </summary>
    private static bool Touch(Rect one, Rect other) =>
        !one.IsEmpty && !other.IsEmpty && one.Inflate(Reach).Overlaps(other.Inflate(Reach));
}
