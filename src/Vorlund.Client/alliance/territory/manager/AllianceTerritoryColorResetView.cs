/*
 * Lets a new land colour be chosen and confirmed at a price. StartBegin loads the colours and the
 * territory, then marks the current colour; a tap on a swatch runs its cell's ResetColor, which
 * has the open dialog rebuild the grid with the new mark and then calls MathColor to grey or free
 * the confirm button. The confirm sends currTempColorIndex, and a success is passed on to the
 * territory panel.
 */
namespace Vorlund.Client.Alliances;

/// <summary>The colour in which the alliance's land is drawn: a swatch for each, and a confirm that costs gold.</summary>
public sealed class AllianceTerritoryColorResetView : UIViewDataBind
{
    public const string DialogName = "allianceTerritoryColor";

    public static AllianceTerritoryColorResetView? instance;

    public Dialog thisDialog = null!;
    public Node m_colorGrid = null!;
    public Template itemTemplate = null!;
    public Button m_colorBtn = null!;
    public Label m_colorUseTxt = null!;

    /// <summary>
    /// A position in colors, held as the pending choice until the confirm; the territory's own
    /// currColorIndex is not touched by a tap.
    /// </summary>
    public int currTempColorIndex;
    public List<AlliancePlotColor> colors = [];
    public TerritoryDetailData? territoryData;

    public static AllianceTerritoryColorResetView? Open => instance.Live();

    /// <summary>The confirm can act only on another colour than the territory's.</summary>
    public void MathColor(int index) =>
        AGameTools.MakeButtonGrayOrNormal(m_colorBtn, territoryData is null || index == territoryData.currColorIndex);

    /// <summary>
    /// Refills the whole list, since moving the mark means clearing the old swatch as well as
    /// marking the new one.
    /// </summary>
    public void SetColorGrid(int index)
    {
        currTempColorIndex = index;
        GameUtility.SetList<AllianceTerritoryColorCell>(colors.Count, m_colorGrid, itemTemplate,
            (cell, position) => cell.SetCell(colors[position], position == index, position, MathColor));
    }

    public void ResetColor()
    {
        // Copied before the request, so a swatch tapped while the reply is awaited can't change
        // which colour the territory panel is given.
        var chosen = currTempColorIndex;
        AllianceBuildingController.Instance.ResetTheUnionLandColor(result =>
        {
            // The dialog closes on a failure too; a result of 0 is what recolours the territory
            // panel, if that is open.
            AUIManager.CloseDialog(DialogName);
            if (result == 0)
                AllianceTerritoryManagerView.Open?.ResetColor(chosen);
        }, chosen);
    }

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        colors = AllianceBuildingController.Instance.Colors;
        territoryData = AllianceBuildingController.Instance.territoryData;
        // Without territory data the price and the index fall back to 0, and MathColor keeps the
        // confirm grey.
        var price = territoryData?.colorUse ?? 0;
        m_colorUseTxt.Node.Parent?.SetActive(true);
        m_colorUseTxt.Text = Amounts.Format(price);
        // A price equal to the player's money still counts as affordable: with 500 in hand, 500
        // gives "gold" and 501 gives "bad".
        m_colorUseTxt.Color = Theme.Color(ANetModulesDataAtlas.userInfo.money < price ? "bad" : "gold");
        var current = territoryData?.currColorIndex ?? 0;
        MathColor(current);
        SetColorGrid(current);
        AGameTools.AddListener(m_colorBtn, ResetColor);
    }
}

/// <summary>One colour of the land, marked while it is the one chosen.</summary>
public sealed class AllianceTerritoryColorCell : IUListItemView
{
    public Image m_colorImg = null!;
    public Button m_colorBtn = null!;
    public Node m_selectToggle = null!;

    public int colorIntIndex;
    public Action<int>? call;

    public override void SetData(object data, int index)
    {
    }

    public void SetCell(AlliancePlotColor row, bool isMarked, int position, Action<int> onChosen)
    {
        call = onChosen;
        m_selectToggle.SetActive(isMarked);
        m_colorImg.Color = RichTextUtils.HexToColor(row.color);
        // The click handler gets no argument, so this is how ResetColor knows which swatch was
        // tapped.
        colorIntIndex = position;
    }

    public void ResetColor()
    {
        if (AllianceTerritoryColorResetView.Open is not { } dialog)
            return;
        dialog.SetColorGrid(colorIntIndex);
        call?.Invoke(colorIntIndex);
    }

    protected override void StartBegin() => AGameTools.AddListener(m_colorBtn, ResetColor);
}
