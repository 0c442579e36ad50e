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

    /// <summary>What a tip keeps above the news of a victory.</summary>
    private const float TipNewsGap = 8;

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

    /// <summary>
    /// Brings in the news of a victory. The tips stand on it while it shows: those already on the screen rise clear of it, as
    /// a new tip pushes them.
    /// </summary>
    public void ShowVictoryNews(string text)
    {
        uiNode.m_fightJBText.setText(text);
        uiNode.m_fightJBbtn.SetActive(true);
        tips.RemoveAll(tip => !tip.Exists());
        // The newest tip is never pushed, so it stands where it was placed; the older ones stand above it.
        var lift = tips.Count == 0 ? 0 : LiftOverNews(GraphicRaycast.ScreenRect(tips[^1], null));
        if (lift > 0)
        {
            foreach (var tip in tips)
                tip.TweenMoveBy(new Vector3(0, lift, 0), TipRiseSeconds).WithEase(Ease.OutQuad);
        }
    }

    /// <summary>The block that the tips on the screen and the news of a victory fill together; none while neither shows.</summary>
    public static IEnumerable<Rect> TipsAndNews()
    {
        var drawn = tips.Where(tip => tip.Exists() && tip.ActiveInHierarchy).Select(tip => tip.Find("Image")!.WorldRect);
        if (Instance?.uiNode.m_fightJBbtn.Live() is { ActiveInHierarchy: true } news)
            drawn = drawn.Append(news.WorldRect);
        return drawn.Aggregate((Rect?)null, (block, rect) => block?.Union(rect) ?? rect) is { } all ? [all] : [];
    }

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
        // The news of a victory stands where the tips come in after a march; a tip that would cover it comes in above it.
        tip.Position += new Vector3(inside, LiftOverNews(drawn with { X = drawn.X + inside }), 0);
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

    /// <summary>How far a tip drawn there must rise to stand clear above the news of a victory; 0 while no news lies in its way.</summary>
    private float LiftOverNews(Rect tip)
    {
        if (uiNode.m_fightJBbtn.Live() is not { ActiveInHierarchy: true } news)
            return 0;
        var drawn = GraphicRaycast.ScreenRect(news, null);
        if (drawn.Right <= tip.Left || drawn.Left >= tip.Right)
            return 0;
        return Math.Max(0, drawn.Top + TipNewsGap - tip.Bottom);
    }
}
