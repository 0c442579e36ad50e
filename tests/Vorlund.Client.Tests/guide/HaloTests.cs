namespace Vorlund.Client.Tests;

/// <summary>The halo that a lesson rings round the button it points at.</summary>
public sealed class HaloTests : UITest
{
    /// <summary>The room between the frame's bright line and what it rings, where the screen leaves it.</summary>
    private const float Gap = 5;

    /// <summary>
    /// The halo rings the button a little outside it, and lies whole on the screen: at an edge it comes in to the edge, and
    /// keeps its room on the other sides. Round a button of the head's bar or the foot of the right column, its line ran off
    /// the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "in the middle")]
    [InlineData(398, 929, "at the head's right corner")]
    [InlineData(-390, -920, "at the foot's left corner")]
    [InlineData(390, 0, "at the right edge")]
    public void TheHaloRingsTheButtonWholeOnTheScreen(float x, float y, string where)
    {
        var button = Spawn("""<Button literal="Go" size="280 60"/>""");
        button.Position = new Vector3(x, y, 0);
        var mask = GuideMask.SetRectCenter(button.WorldRect.Center, button.Size, null, GuideMask.VignetteOnMiss, false);
        var arrow = GuideArrow.SetArrow(mask.eventArea, 200, AGameConst.ArrowDirection.Down, "arrow", isShowHalo: true);
        GuideArrow.RingRound(arrow, button);

        var (ring, pressed) = (arrow.FindDescendant("halo")!.WorldRect, button.WorldRect);
        var screen = AUIManager.instance.uiRoot.WorldRect;
        var room = GuideArrow.FrameLineInset + Gap;
        foreach (var (side, ringAt, buttonAt, edge, outward) in new[]
        {
            ("left", ring.Left, pressed.Left, screen.Left, -1f),
            ("right", ring.Right, pressed.Right, screen.Right, 1f),
            ("bottom", ring.Bottom, pressed.Bottom, screen.Bottom, -1f),
            ("top", ring.Top, pressed.Top, screen.Top, 1f),
        })
        {
            // Its room where the screen has it, and the edge where the screen has less: never past the edge.
            var expected = outward * (edge - buttonAt) < room ? edge : buttonAt + outward * room;
            Assert.True(Math.Abs(ringAt - expected) < 0.5f, $"The halo {where} stands at {ringAt} on the {side}, not at {expected}.");
        }
        mask.Node.DestroyNow();
    }
}
