/*
 * Gives openers the labels, button and gold panel of a confirmation, looked up by key at each
 * access, and leaves the texts and the button's action to them.
 */
namespace Vorlund.Client.UI;

/// <summary>The confirmation with a gold price and a remaining time. Its openers fill it.</summary>
public sealed class ViewSecondConfirmMapper : UIViewDataBind
{
    public static ViewSecondConfirmMapper? instance;

    /// <summary>
    /// Read from the price label in StartBegin, so ShowPrice has to come after that; earlier it
    /// would pass on the default colour.
    /// </summary>
    private Color priceColor;

    public Label info => this["confirm_text"].Text;

    public Label time => this["time"].Text;

    public Label value => this["prize_accelerate"].Text;

    public Label funcDesc => this["btn_accelerate_text"].Text;

    public Button confirmBtn => this["btn_accelerate"].Button;

    public Node panelGold => this["panel_gold"].Node;

    public void ShowPrice(int price) => AUILogic.ShowPrice(value, price, priceColor);

    public void HideTime()
    {
        this["time_text"].SetActive(false);
        time.Node.SetActive(false);
    }

    protected override void StartBegin()
    {
        instance = this;
        priceColor = value.Color;
    }
}
