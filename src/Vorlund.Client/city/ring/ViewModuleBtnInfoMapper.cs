/*
 * Holds the parts of one ring button and changes their look on request; ViewModulesLogic decides
 * which look applies.
 */
namespace Vorlund.Client.City;

/// <summary>One button of a building's ring menu.</summary>
public sealed class ViewModuleBtnInfoMapper : UIViewDataBind
{
    public Image image = null!;
    public Button moduleBtn = null!;
    public Label label = null!;
    public Node mPointTrans = null!;
    public Label mPointTxt = null!;
    public Node goldPanel = null!, timePanel = null!, itemPanel = null!;
    public Label goldNumber = null!, timeNumber = null!, itemNumber = null!;

    public void MakeGrey()
    {
        // Greys both the icon and the Image on the button's own node.
        image.Grey = Node.Require<Image>().Grey = true;
        label.Color = Color.Grey;
        moduleBtn.Interactable = false;
    }

    public void ShowRedPoint(int number)
    {
        // Zero or less hides the point.
        mPointTrans.SetActive(number > 0);
        mPointTxt.Text = $"{number}";
    }

    public void ShowBoostPrice(int gold) => ShowBoost(goldPanel, goldNumber, gold);

    public void ShowBoostItems(long count) => ShowBoost(itemPanel, itemNumber, count);

    /// <summary>
    /// Shared by the gold price and the item count. It only turns panels on, and the time shown is
    /// one day whatever the value.
    /// </summary>
    private void ShowBoost(Node panel, Label figure, long value)
    {
        panel.SetActive(true);
        figure.Text = $"{value}";
        timePanel.SetActive(true);
        timeNumber.Text = "1" + "day".ToI18NString();
    }
}
