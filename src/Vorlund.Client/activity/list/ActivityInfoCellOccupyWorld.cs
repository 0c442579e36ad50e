/*
 * Binds a city row's texts and six state panels, then its two reward rows. The work is split over
 * two hooks: StartEnd takes panelUnachieve and both slot sets, so none of these can be used before
 * it has run.
 */
namespace Vorlund.Client.Activities;

/// <summary>A city of the world to take, with two rows of rewards.</summary>
public sealed class ActivityInfoCellOccupyWorld : ListViewCell
{
    public const int Slots = 4;

    public Label? desc1;
    public Label? title;
    public Label? desc2;
    public Label? desc3;
    public Node? panelUnopened;
    public Node? panelOpenning;
    public Node? panelReceived;
    public Node? panelUnachieve;
    public Node? panelGet;
    public Node? panelGot;
    public RewardSlots slots1 = null!;
    public RewardSlots slots2 = null!;

    protected override void StartBegin()
    {
        desc1 = GetDataBind("text_target")?.Text;
        title = GetDataBind("text_title")?.Text;
        desc2 = GetDataBind("name_target_get_union")?.Text;
        desc3 = GetDataBind("time_target_get_union")?.Text;
        panelUnopened = GetDataBind("Panel_ungo")?.Node;
        panelOpenning = GetDataBind("Panel_going")?.Node;
        panelReceived = GetDataBind("Panel_get")?.Node;
        panelGet = GetDataBind("panel_btnget2")?.Node;
        panelGot = GetDataBind("panel_received2")?.Node;
    }

    protected override void StartEnd()
    {
        panelUnachieve = GetDataBind("text_noreach2")?.Node;
        // Both rows ask for the same number of slots from the same view, and only the suffix tells
        // their widgets apart.
        slots1 = RewardSlots.Take(this, Slots, "_1");
        slots2 = RewardSlots.Take(this, Slots, "_2");
    }
}
