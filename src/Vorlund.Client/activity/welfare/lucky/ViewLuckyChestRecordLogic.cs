using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// Which prize of the lucky chest came out at which draw: the nine prizes face up in box order, each marked with the draw
/// that turned it over. Equal prizes are paired with their draws in order of box and of draw.
/// </summary>
public sealed class ViewLuckyChestRecordLogic : UIViewDataBind
{
    private const int Boxes = ViewLuckyChestLogic.Boxes;
    private const int MultiplierType = 99;

    public readonly List<LuckTable.SudokuItemInfo> alreadyOpenItems = [];

    /// <summary>The draw, counted from 1, that turned over each prize in box order, or 0 for a prize not yet drawn.</summary>
    public static int[] DrawsOf(IReadOnlyList<string> prizes, IReadOnlyList<LuckTable.SudokuItemInfo> opened)
    {
        var matched = new bool[opened.Count];
        var draws = new int[prizes.Count];
        for (var box = 0; box < prizes.Count; box++)
        {
            for (var draw = 0; draw < opened.Count; draw++)
            {
                if (matched[draw] || opened[draw].itemId != prizes[box])
                    continue;
                matched[draw] = true;
                draws[box] = draw + 1;
                break;
            }
        }

        return draws;
    }

    protected override void StartBegin()
    {
        alreadyOpenItems.Clear();
        alreadyOpenItems.AddRange(luckytableInfo.alreadyOpenItems);
        for (var box = 1; box <= Boxes; box++)
            this["cell_numBg" + Number(box)].SetActive(false);
    }

    protected override void StartEnd()
    {
        var prizes = luckytableInfo.sudokuItems;
        var draws = DrawsOf(prizes, alreadyOpenItems);
        for (var box = 0; box < Boxes && box < prizes.Count; box++)
        {
            var n = Number(box + 1);
            var (tag, drawTime) = (this["tag_geted" + n], this["text_drawTime" + n]);
            tag.SetActive(draws[box] > 0);
            drawTime.SetActive(draws[box] > 0);
            if (draws[box] > 0)
                drawTime.SetText(ACommonDialogUtils.Fill(drawTime.Text.Text, [draws[box].ToString(CultureInfo.InvariantCulture)]));
            if (ViewLuckyChestLogic.PrizeItem(prizes[box]) is { } item)
                ShowPrize(item, n);
        }
    }

    private static string Number(int box) => box.ToString(CultureInfo.InvariantCulture);

    /// <summary>A multiplier shows its multiple on a bare plate; any other prize its item.</summary>
    private void ShowPrize(Item item, string n)
    {
        var (plate, icon) = (this["multipleBg" + n], this["cell_icon" + n].Image);
        var multiplier = item.itemType == MultiplierType;
        plate.SetActive(multiplier);
        icon.Node.SetActive(!multiplier);
        if (!multiplier)
        {
            CommonItemRewardCell.ShowItem(item, icon, this["cell_bg" + n].Image, this["cell_valuable" + n].Image, this["face_value" + n].Text);
            return;
        }

        plate.Image.Enabled = false;
        this["text_multiple" + n].SetText("x" + item.effectAfterUse);
    }
}
