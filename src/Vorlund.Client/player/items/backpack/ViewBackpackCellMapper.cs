/*
 * Shows one entry of the grid, either a stack or the tile that leads to the store. FillData
 * registers the cell under its item's id in showingItemBuffer, through which it can be found to
 * update its count or play its animation. A click marks the tile and hands its stack to Select,
 * while the static preSelectedItemGameobject remembers the marked cell so that the mark can move.
 */
using static Vorlund.Client.Player.ViewBackpackItemAdapter;

namespace Vorlund.Client.Player;

/// <summary>A tile of the backpack.</summary>
public sealed class ViewBackpackCellMapper : ListViewCell
{
    private const float SpentSeconds = 1.3f;

    private GameItem stack = null!;

    private Image cellIcon => this["cell_icon"].Image;

    private Animator IconAnimator => this["cell_icon"].Inside<Animator>();

    public override void FillData(object data, int cellIndex)
    {
        var entry = (BackpackInnerItem)data;
        var isItem = entry != BackpackInnerItem.Add;
        this["Panel_Normal"].SetActive(isItem);
        this["Panel_add"].SetActive(!isItem);
        // The store tile stops here, so it is not registered and gets no stack.
        if (!isItem)
            return;

        stack = entry.gameItem;
        showingItemBuffer[stack.id] = this;
        // Undoes what an earlier PlaySpent may have left on the icon of a reused cell.
        RestIcon();
        this.ShowTile(entry.item, "cell_icon", "cell_bg");
        ShowCount(stack.count);
        this["tag_new"].SetActive(stack.isNewAdd);
        this["cell_select"].SetActive(false);
        // Comparing ids rather than objects keeps the mark when a reload brings new stack objects.
        if (selectedItem?.id == stack.id)
            MarkSelected();
    }

    public void ShowCount(long count) => this["cell_num"].SetText(count);

    public void PlaySpent(bool isStillHeld)
    {
        IconAnimator.Play(isStillHeld ? "back_icon2" : "back_icon");
        CallLater(RestIcon, SpentSeconds);
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (element.key == "btn_cell")
            actionInModuleBegin += clickCell;
    }

    private void clickCell()
    {
        // The flag is cleared on the stack itself, so filling the cell again does not bring the
        // tag back.
        stack.isNewAdd = false;
        this["tag_new"].SetActive(false);
        MarkSelected();
        Select(stack);
    }

    private void MarkSelected()
    {
        // Unmarking comes first, so clicking the tile that is already marked leaves it marked.
        preSelectedItemGameobject.Live()?["cell_select"].SetActive(false);
        preSelectedItemGameobject = this;
        this["cell_select"].SetActive(true);
    }

    private void RestIcon()
    {
        IconAnimator.Stop();
        cellIcon.Color = Color.White;
        cellIcon.Node.LocalScale = Vector3.One;
    }
}
