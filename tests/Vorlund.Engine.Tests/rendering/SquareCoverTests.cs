/*
 * Adds overlapping, touching and overhanging rectangles to a SquareCover and checks the result
 * pixel by pixel. Begin sets the area, Add takes the rectangles and Rectangles fills the list, in
 * that order.
 */
using SkiaSharp;

namespace Vorlund.Engine.Tests;

public class SquareCoverTests
{
    [Fact]
    public void TheRectanglesCoverWhatWasAddedWithinTheAreaOnceAndLeaveUntouchedSquaresOut()
    {
        // The corner is off the multiples of 16 and the width of 267 is none, so the squares must
        // count from the area's corner and the last column is cut short.
        var area = new SKRectI(3, 5, 270, 485);
        SKRectI[] added =
        [
            new(10, 10, 40, 20), new(30, 15, 90, 60), new(200, 100, 300, 130), new(0, 470, 50, 500),
            new(120, 200, 121, 201), new(10, 300, 60, 400), new(10, 330, 60, 380), new(61, 300, 100, 350),
        ];
        var cover = new SquareCover();
        cover.Begin(area);
        foreach (var pixels in added)
            cover.Add(pixels);
        List<SKRectI> rectangles = [];
        cover.Rectangles(rectangles);

        for (var first = 0; first < rectangles.Count; first++)
        {
            Assert.True(area.Contains(rectangles[first]), $"{rectangles[first]} lies outside the area");
            for (var second = first + 1; second < rectangles.Count; second++)
                Assert.False(rectangles[first].IntersectsWith(rectangles[second]), $"{rectangles[first]} overlaps {rectangles[second]}");
        }
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var isAdded = added.Any(pixels => pixels.Contains(x, y));
                var isCovered = rectangles.Any(rectangle => rectangle.Contains(x, y));
                Assert.True(!isAdded || isCovered, $"({x}, {y}) was added and is not covered");

                // Squares of 16 pixels from the area's corner: one that nothing added touches is left out.
                var square = SKRectI.Create(area.Left + (x - area.Left) / 16 * 16, area.Top + (y - area.Top) / 16 * 16, 16, 16);
                // Holds both ways: a touched square is covered in full, an untouched one not at
                // all. For x = 20 the square starts at 3 + 17 / 16 * 16 = 19.
                Assert.True(isCovered == added.Any(pixels => pixels.IntersectsWith(square)), $"({x}, {y}) is covered: {isCovered}");
            }
        }
        // Squares must be joined: the second rectangle alone touches 5 by 4 of them.
        Assert.True(rectangles.Count < 12, $"{rectangles.Count} rectangles");
    }
}
