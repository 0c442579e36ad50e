namespace Vorlund.Client.Hud;

// The main screen's marks of the cross-server war: the tip of its sign-up and the entrance while one runs.
public sealed partial class ViewHUDLogic
{
    public HUD_CrossServerWaringTip? crossServerWaringTip;
    public Node? crossEntranceTipBtn;

    /// <summary>
    /// Where the sign-up's tip shows, if it does: it is wider than the builders' column and reaches into the city, where a
    /// building's ring keeps clear of it.
    /// </summary>
    public Rect? WarTipRect => crossServerWaringTip.Live()?.gotoBtn.Live() is { Node.ActiveInHierarchy: true } face
        ? face.Node.WorldRect
        : null;

    /// <summary>
    /// What the entries' window shows of the entrance, if any: it takes the column's whole width, wider than the buttons down
    /// the side, so that a card over the map keeps clear of it.
    /// </summary>
    public Rect? EntranceRect
    {
        get
        {
            if (crossEntranceTipBtn.Live() is not { ActiveInHierarchy: true } entrance)
                return null;
            var shown = entrance.GetComponentInParent<ScrollView>()?.Node.WorldRect is { } window
                ? entrance.WorldRect.Intersect(window)
                : entrance.WorldRect;
            return shown.Width > 0 && shown.Height > 0 ? shown : null;
        }
    }

    /// <summary>Shows the sign-up's tip and the entrance as their records say.</summary>
    public void UpdateCrossServerWarTip()
    {
        crossServerWaringTip.Live()?.Node.SetActive(crossServerWaring_HUD_Tip.IsCountingDown);
        crossEntranceTipBtn.Live()?.SetActive(crossEntrance_HUD.IsCountingDown);
    }
}
