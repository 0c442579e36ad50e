/*
 * Shows one SearchRecommend as a list row, whose button closes the dialog and flies to the
 * monster's tile.
 */
namespace Vorlund.Client.World;

/// <summary>A recommended monster, with a button that flies to it.</summary>
public sealed class ViewRecommendListTileItem : IUListItemView
{
    public Image m_icon = null!;
    public Label m_name = null!;
    public Label m_level = null!;
    public Label m_pos = null!;
    public Label m_distance = null!;
    public Button gotoBtn = null!;

    public override void SetData(object data, int index) => SetItem((SearchRecommend)data);

    public void SetItem(SearchRecommend entry)
    {
        m_name.Text = entry.monster.name.ToI18NString();
        m_level.Text = AGameTools.GetStringContentFormat("Lv_tag", entry.monster.level);
        AGameTools.SetImageSprite(m_icon, entry.monster.icon);
        m_pos.Text = $"X:{entry.m_posX} Y:{entry.m_posY}";
        // F0 rounds to a whole number, so 12.6 reads 13, followed by the localized unit. The
        // invariant culture keeps the number's format the same in every language.
        m_distance.Text = FormattableString.Invariant($"{entry.m_distance:F0}{"kilometre".ToI18NString()}");
        AGameTools.AddListener(gotoBtn, () => Dialog.CloseAndFlyTo(entry.targetPos));
    }
}
