namespace Vorlund.Client.City;

// Where the ring's buttons, their captions and the building's name stand on the screen.
public sealed partial class ViewModulesLogic
{
    private const float SlotPitch = 176;

    /// <summary>
    /// The closest that the buttons draw together, to fit between the buttons down the main screen's sides: a little more than a
    /// button's width, so that the buttons keep apart while their captions' boxes overlap.
    /// </summary>
    private const float LeastPitch = 140;

    /// <summary>
    /// The buttons lie on a parabola: this far below the building in the middle, clear of its name tag, and rising to the sides.
    /// </summary>
    private const float ArcDepth = 250;
    private const float ArcRise = 0.001f;

    /// <summary>What a button needs below its centre to stay clear of the screen's edge.</summary>
    private const float LabelRoom = 160;

    /// <summary>
    /// How far a row of buttons stands below the one above it, where more than fit between the buttons down the main screen's
    /// sides stand in rows: a button, its caption below it and a little air.
    /// </summary>
    private const float RowDrop = 230;

    /// <summary>Half a button's height, the caption below it, and the caption's width, as the template draws them.</summary>
    private const float ButtonHalf = 68;
    private const float CaptionDrop = 78;
    private const float CaptionWidth = 172;

    /// <summary>
    /// The least room between the words of two neighbouring captions: where the buttons draw closer than a caption is wide, a
    /// long caption, as "Lucky wheel" beside "Weekly gifts", goes onto a second line rather than into its neighbour's.
    /// </summary>
    private const float CaptionGap = 14;

    /// <summary>The room the ring leaves about the entries of the main screen that reach into the city.</summary>
    private const float HudGap = 12;

    /// <summary>How far the foot of the name plate lies above the top of the building's drawing.</summary>
    private const float NameRise = 8;

    /// <summary>How far apart the shown buttons stand.</summary>
    private float pitch = SlotPitch;

    /// <summary>How steeply the rows rise to their ends: less than the parabola's own where that keeps them clear of an entry.</summary>
    private float rise = ArcRise;

    /// <summary>
    /// How far apart the buttons of a row of so many stand: closer for many, so that the row, the captions of its outer buttons
    /// included, fits between the sides with room to spare.
    /// </summary>
    private static float PitchFor(int count) => count < 2 ? SlotPitch
        : Math.Clamp((Screen.Size.X - 2 * SideInset - CaptionWidth) / (count - 1), LeastPitch, SlotPitch);

    /// <summary>How far in from each edge of the screen the ring keeps where it fits: past the side buttons and their captions.</summary>
    private static float SideInset => ViewHUDLogic.SideWidth + HudGap;

    /// <summary>The most buttons that one row holds between the buttons down the sides, at their closest.</summary>
    private static int RowRoom => Math.Max(1, (int)((Screen.Size.X - 2 * SideInset - CaptionWidth) / LeastPitch) + 1);

    /// <summary>
    /// How many of so many buttons each row holds, from the top: one row where they fit between the sides, else as few rows as
    /// hold them, as even as may be, a longer one above a shorter, so that a lower row rises no higher at its ends than the one
    /// above it.
    /// </summary>
    private static int[] RowLengths(int count)
    {
        var rows = Math.Max(1, (count + RowRoom - 1) / RowRoom);
        return [.. Enumerable.Range(0, rows).Select(row => count / rows + (row < count % rows ? 1 : 0))];
    }

    /// <summary>The shown buttons, row by row.</summary>
    private IEnumerable<ViewModuleBtnInfoMapper[]> ShownRows()
    {
        var at = 0;
        foreach (var length in RowLengths(shownCount))
        {
            yield return modulesButtons[at..(at + length)];
            at += length;
        }
    }

    /// <summary>Half the width of the shown ring: from its middle to the outer edge of its longest row's last caption.</summary>
    private float HalfWidth => (Math.Max(RowLengths(shownCount)[0], 1) - 1) * pitch / 2 + CaptionWidth / 2;

    /// <summary>How far the rows below the first reach down.</summary>
    private float LowerRows => (RowLengths(shownCount).Length - 1) * RowDrop;

    /// <summary>
    /// Narrows the shown captions to their share of the room between the buttons, less what a neighbour's longest word takes of
    /// it, so that a long caption goes onto a second line; never below its own longest word, which would break in two. Two
    /// neighbours whose single words need more room than that, as "Upgrade" beside "Equipment", draw their buttons apart.
    /// </summary>
    public void FitCaptions()
    {
        var rows = ShownRows().ToList();
        var words = rows.Select(row => row.Select(slot => Math.Min(CaptionWidth, LongestWord(slot.label))).ToArray()).ToList();
        var needed = words.SelectMany(least => least.Zip(least.Skip(1), (one, next) => (one + next) / 2 + CaptionGap))
            .DefaultIfEmpty(0).Max();
        if (needed > pitch)
            Spread(modulesButtons[..shownCount], Math.Min(SlotPitch, MathF.Ceiling(needed)));
        var half = pitch - CaptionGap;
        foreach (var (row, least) in rows.Zip(words))
        {
            foreach (var (index, slot) in row.Index())
            {
                var beside = Math.Max(index > 0 ? least[index - 1] : 0, index + 1 < least.Length ? least[index + 1] : 0);
                var width = Math.Min(half, 2 * half - beside);
                slot.label.Node.Width = Math.Min(CaptionWidth, Math.Max(least[index], width));
            }
        }
    }

    private static float LongestWord(Label label) => MathF.Ceiling(label.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(word => label.LayOut(word, new Vector2(float.PositiveInfinity, label.Node.Height)).Width)
        .DefaultIfEmpty(0).Max());

    /// <summary>Shows the first slots, spread evenly below the building, in rows where one would not fit between the sides.</summary>
    public ViewModuleBtnInfoMapper[] ShowBtns(int count)
    {
        var slots = modulesButtons[..count];
        shownCount = count;
        Spread(slots, PitchFor(RowLengths(count)[0]));
        foreach (var slot in slots)
            slot.Node.SetActive(true);
        return slots;
    }

    private void Spread(ViewModuleBtnInfoMapper[] slots, float apart)
    {
        pitch = apart;
        var first = 0;
        foreach (var (row, length) in RowLengths(slots.Length).Index())
        {
            foreach (var (index, slot) in slots[first..(first + length)].Index())
            {
                var x = (index - (length - 1) / 2f) * apart;
                slot.Node.LocalPosition = new Vector3(x, rise * x * x - ArcDepth - row * RowDrop, 0);
            }
            first += length;
        }
    }

    /// <summary>Keeps the name on the top of the building's picture, whatever the size of the building and the zoom.</summary>
    private void PlaceName()
    {
        if (!picture.Exists())
            return;

        var drawn = picture!.DrawnRect;
        var top = AGameTools.WorldToUI(picture.Node.ToWorld(new Vector3(drawn.Center.X, drawn.Top, 0)));
        namePlate.LocalPosition = new Vector3(0, top.Y - Node.Position.Y + NameRise + namePlate.Height / 2, 0);
    }

    /// <summary>
    /// The ring opens where the building is, so the buttons of one near an edge step aside, in from the buttons down the main
    /// screen's sides where they fit between them and on the screen in any case, and rise above the main screen's bars.
    /// </summary>
    private void KeepOnScreen()
    {
        var room = Screen.Size / 2 - new Vector2(HalfWidth, ArcDepth + LabelRoom);
        room.X = Math.Max(0, room.X >= SideInset ? room.X - SideInset : room.X);
        var centre = Node.Position.XY();
        var lowest = -room with { Y = -room.Y + ViewHUDLogic.FootHeight + LowerRows };
        var at = Vector2.Max(lowest, Vector2.Min(room, centre));
        if (ViewHUDLogic.Instance?.WarTipRect is { } entry)
        {
            var tip = entry.Inflate(HudGap);
            Flatten(ArcRise);
            at.Y = ClearOf(tip, at, lowest.Y, room.Y);
            // Clear of the tip with room about it where a flatter row gives that, or else of the tip alone.
            Flatten(RiseClearOf(tip, at) is var flatter && flatter != ArcRise ? flatter : RiseClearOf(entry, at));
        }
        else
            Flatten(ArcRise);
        diBg.LocalPosition = (at - centre).WithZ();
    }

    private void Flatten(float to)
    {
        if (to == rise)
            return;
        rise = to;
        Spread(modulesButtons[..shownCount], pitch);
    }

    /// <summary>
    /// How steeply the rows may rise to their ends where the ring, as low as it may stand, still lies over such an entry, as a
    /// ring of two rows in the middle of the screen over a war's tip: the outer buttons come down out of its way, as far as a
    /// flat row, and not at all where even a flat row would not clear it. The middle button of a row is its lowest, so the bars
    /// at the foot keep clear.
    /// </summary>
    private float RiseClearOf(Rect entry, Vector2 at)
    {
        var least = ArcRise;
        foreach (var slot in modulesButtons[..shownCount])
        {
            var (offset, box) = (slot.Node.LocalPosition.XY(), ButtonBox(at + slot.Node.LocalPosition.XY()));
            if (!box.Overlaps(entry))
                continue;
            var needed = ArcRise - (box.Top - entry.Bottom) / (offset.X * offset.X);
            if (offset.X == 0 || needed < 0)
                return ArcRise;
            least = Math.Min(least, needed);
        }
        return least;
    }

    /// <summary>
    /// Where the buttons' middle stands up or down so that none of them lies over an entry of the main screen's columns that
    /// reaches into the city, as a war's tip: below it where the bars at the foot leave room, else above it, else as low as
    /// they may. Every button in line with the entry goes below or above it, so that a row that stood clear above or below it
    /// is not moved onto it.
    /// </summary>
    private float ClearOf(Rect entry, Vector2 at, float lowest, float highest)
    {
        var boxes = modulesButtons[..shownCount].Select(slot => ButtonBox(at + slot.Node.LocalPosition.XY())).ToList();
        if (!boxes.Exists(entry.Overlaps))
            return at.Y;
        var (down, up) = (0f, 0f);
        foreach (var box in boxes.Where(box => box.Left < entry.Right && box.Right > entry.Left))
            (down, up) = (Math.Max(down, box.Top - entry.Bottom), Math.Max(up, entry.Top - box.Bottom));
        return down <= 0 ? at.Y
            : at.Y - down >= lowest ? at.Y - down
            : at.Y + up <= highest ? at.Y + up
            : lowest;
    }

    /// <summary>What a button standing there covers, its caption below it included.</summary>
    private static Rect ButtonBox(Vector2 middle) => Rect.FromMinMax(
        middle - new Vector2(CaptionWidth / 2, ButtonHalf + CaptionDrop), middle + new Vector2(CaptionWidth / 2, ButtonHalf));

    /// <summary>Keeps the name plate clear of such an entry too, sliding it along the top of the building, away from the side.</summary>
    private void KeepNameClear()
    {
        var place = namePlate.LocalPosition with { X = 0 };
        var plate = Rect.FromCenter(Node.Position.XY() + place.XY(), namePlate.Size);
        if (ViewHUDLogic.Instance?.WarTipRect?.Inflate(HudGap) is { } tip && plate.Overlaps(tip))
            place.X = tip.Center.X < plate.Center.X ? tip.Right - plate.Left : tip.Left - plate.Right;
        namePlate.LocalPosition = place;
    }
}
