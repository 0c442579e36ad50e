/*
 * Draws one gem slot and passes its taps on to the owner. SetCell stores the piece, slot and
 * callback and sets the picture, and Click later hands the stored slot and piece to that callback,
 * so a cell does nothing on a tap until SetCell has given it a piece.
 */
namespace Vorlund.Client.Mechs;

/// <summary>A gem slot of a piece: its gem, a plus where one can go, or a lock.</summary>
public sealed class GemCell : Component
{
    public const int Slots = 3;

    public Image m_iconImg = null!;
    public Node addT = null!, lockT = null!, redHint = null!, redHint_Up = null!;
    public Button btn = null!;

    public PackRobotEquipItem? m_equipItem;
    public int m_index;
    public PackREquipGemItem? m_data;
    public Action<int, PackRobotEquipItem>? actionCall;

    public void SetCell(PackRobotEquipItem? piece, int slot, Action<int, PackRobotEquipItem> onClick)
    {
        (m_equipItem, m_index, actionCall) = (piece, slot, onClick);
        m_data = piece?.gemItems.ElementAtOrDefault(slot);
        var open = piece?.HasOpenIndex(slot) ?? false;
        m_iconImg.Node.SetActive(m_data is not null);
        if (m_data is not null)
            AGameTools.SetImageSprite(m_iconImg, m_data.gemData.icon);
        // Plus and lock exclude each other: an empty open slot gets the plus, an empty closed one
        // or a missing piece the lock, and a gem hides both even if its slot counts as closed.
        addT.SetActive(piece is not null && m_data is null && open);
        lockT.SetActive(piece is null || (m_data is null && !open));
        redHint.SetActive(piece is not null && m_data is null && open && piece.btn_mosaic_RedHintArray[slot] > 0);
        redHint_Up.SetActive(m_data is not null && piece!.btn_Gem_Upgrade_RedHintArray[slot] > 0);
        btn.OnClick.Set(Click);
    }

    public void Click()
    {
        if (m_equipItem is { } piece)
            actionCall?.Invoke(m_index, piece);
    }
}
