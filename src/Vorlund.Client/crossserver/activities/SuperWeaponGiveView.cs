/*
 * Fills the donation dialog from the weapon passed to Create and, on a tap, sends the request
 * whose reply handler in ActivitySuperWeaponLogic closes the dialog and starts the bar's
 * animation.
 */
namespace Vorlund.Client.CrossServer;

/// <summary>The donation to a super weapon: how many items go, and the points that they bring the player and the alliance.</summary>
public sealed class SuperWeaponGiveView : UIViewDataBind
{
    public static SuperWeaponGiveView? instance;

    public Dialog? thisDialog;
    public Label? m_numTxt, m_personalScoreTxt, m_unionScoreTxt;
    public Image? m_itemImage;
    public Button? m_btn;
    public CrossWeapon? weapon;

    public static SuperWeaponGiveView Create(CrossWeapon weapon)
    {
        var view = AGameTools.ShowDialog(ActivitySuperWeaponLogic.DonateView).Node.Require<SuperWeaponGiveView>();
        view.weapon = weapon;
        view.Show(weapon);
        return view;
    }

    public void Show(CrossWeapon shown)
    {
        m_numTxt?.Text = shown.canGiveNum.ToString(CultureInfo.InvariantCulture);
        // Points are per item: 3 items at a personalScore of 10 show 30.
        m_personalScoreTxt?.Text = (shown.canGiveNum * shown.personalScore).ToString(CultureInfo.InvariantCulture);
        m_unionScoreTxt?.Text = (shown.canGiveNum * shown.unionScore).ToString(CultureInfo.InvariantCulture);
        if (m_itemImage is not null && ADataAtlasManager.GetDataWithTypeById<Item>(shown.needItemId) is { } item)
            AGameTools.SetImageSprite(m_itemImage, item.iconId);
        m_btn?.OnClick.Set(() =>
        {
            // Set before sending, because the reply handler reads it for the animation and then
            // zeroes it; the cap keeps a count above int.MaxValue from wrapping in the cast.
            ActivitySuperWeaponLogic.CurAddExp = (int)Math.Min(shown.canGiveNum, int.MaxValue);
            // The request carries the activity's id and curType, the selected tab's type, but not
            // the count shown here.
            ActivitySuperWeaponLogic.GetGiveItemSend();
        });
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
    }
}
