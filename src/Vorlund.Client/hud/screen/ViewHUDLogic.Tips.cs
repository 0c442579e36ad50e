namespace Vorlund.Client.Hud;

// The short tips above the task bar, and the warning that the troops lack food.
public sealed partial class ViewHUDLogic
{
    private const int FoodShortage = 1;
    private const float TipOverlap = 15;
    private const float TipRiseSeconds = 0.5f;
    private const float TipHoldSeconds = 1.5f;
    private const float TipFadeSeconds = 1;
    private const float TipLifeSeconds = 2.6f;
    private const float TipShift = 60;
    private const float TipDrop = 55;

    /// <summary>What a tip keeps between itself and the buttons down either side.</summary>
    private const float TipSideGap = 20;

    /// <summary>The tips on the screen, oldest first.</summary>
    private static readonly List<Node> tips = [];

    /// <summary>Shows the text of an id, or a finished text, and pushes the earlier tips up.</summary>
    public static void ShowTip(string textId, params object?[] args) => EngineLog.Guard(() =>
    {
        var text = args.Length == 0 ? AGameTools.GetStringContentFormat(textId) : AGameTools.GetStringContentFormat(textId, args);
        tips.RemoveAll(tip => !tip.Exists());
        foreach (var tip in tips)
            tip.TweenMoveBy(new Vector3(0, tip.Height - TipOverlap, 0), TipRiseSeconds).WithEase(Ease.OutQuad);
        Instance?.AddTip(text);
    });

    public void OnFightReduceHandler(int fightState)
    {
        var isHungry = fightState == FoodShortage;
        var warning = uiNode.fightdownPanel;
        uiNode.arrow.SetActive(isHungry);
        warning.Node.SetActive(isHungry);
        warning.OnClick.RemoveAll();
        if (isHungry)
            warning.OnClick.Add(() => ACommonDialogUtils.Instance.ShowInternationalTip("msg_food_short_unable_force_consumption"));
    }

    private void AddTip(string text)
    {
        var tip = AUIManager.InstantiatePrefab(Node, AUIManager.ViewFolder + "HUD_tip");
        var label = tip.Find("Text")!.Require<Label>();
        tips.Add(tip);
        label.Text = text;

        var bar = uiNode.taskGroup;
        tip.Position = bar.Position + new Vector3(AGameTools.IsPersiaLang() ? TipShift : -TipShift, bar.Height - TipDrop, 0);
        // Beside the task bar it reached over the column down the left, over Search as it came and Chapter as it rose.
        var drawn = GraphicRaycast.ScreenRect(tip, null);
        var (left, right) = (SideWidth + TipSideGap, Screen.Size.X - SideWidth - TipSideGap);
        var inside = Math.Max(0, left - drawn.Left) - Math.Max(0, drawn.Right - right);
        tip.Position += new Vector3(inside, 0, 0);
        Tweens.Sequence(tip)
            .Insert(TipHoldSeconds, FadeOut(tip.Find("Image")!.Require<Graphic>()))
            .Insert(TipHoldSeconds, FadeOut(label))
            .InsertCallback(TipLifeSeconds, () =>
            {
                tips.Remove(tip);
                tip.DestroyNow();
            });

        static Tween FadeOut(Graphic graphic) => graphic.TweenAlpha(0, TipFadeSeconds).WithEase(Ease.OutQuad);
    }
}
