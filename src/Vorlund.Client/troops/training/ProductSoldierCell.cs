/*
 * Fills one row of the unit list from an SPInnerArmy: SetData casts the list's object and passes
 * it to SetItem, which sets texts, pictures and lock state. A tap does not mark the row here; it
 * goes to the dialog's SelectRow, and SetSelect switches the mark.
 */
using static Vorlund.Client.Core.AGameTools;

namespace Vorlund.Client.Troops;

/// <summary>A row of the training dialog's unit list.</summary>
public sealed class ProductSoldierCell : IUListItemView
{
    public Image m_icon = null!, m_iconBorder = null!, m_LevelImage = null!;
    public Label m_name = null!, m_zdl = null!, m_desc = null!;
    public Node m_selected = null!, m_locked = null!;
    public Button m_btn = null!;

    public SPInnerArmy? my_Army { get; private set; }

    public override void SetData(object data, int index) => SetItem((SPInnerArmy)data, index);

    public override void SetSelect(bool select) => m_selected.SetActive(select);

    public void SetItem(SPInnerArmy entry, int index)
    {
        var army = (my_Army = entry).army;
        m_name.Text = army.armyName.ToI18NString();
        m_desc.Text = army.armyDescription.ToI18NString();
        m_zdl.Text = SoldierSheet.Plain(army.fightingForce);
        SetImageSprite(m_icon, army.bigIconId);
        SetImageSprite(m_iconBorder, army.bordercolor);
        SetSoldierBadge(army, m_LevelImage);
        m_LevelImage.Node.SetActive(!army.IsFortification());
        m_locked.SetActive(entry.isLock);
        m_icon.Grey = m_iconBorder.Grey = m_LevelImage.Grey = entry.isLock;
        // The handler keeps the index of this fill, which must match the unit's position in the
        // dialog's armyList, because SelectRow looks the unit up by it.
        m_btn.OnClick.Set(() => ViewSoldierProductLogicNew.instance.Live()?.SelectRow(index));
    }
}
