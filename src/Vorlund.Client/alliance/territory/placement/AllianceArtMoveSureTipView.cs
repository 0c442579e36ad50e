namespace Vorlund.Client.Alliances;

/// <summary>
/// The bar that follows an alliance building while it is dragged over the map: the tile under it, and yes or no. The
/// placement decides; the bar only asks.
/// </summary>
public sealed class AllianceArtMoveSureTipView : UIViewDataBind
{
    public const string DialogName = "AllianceArtSureTip";

    public static AllianceArtMoveSureTipView? instance;

    public Dialog thisDialog = null!;
    public Action? OnYesFunc, OnNoFunc, OnClose;

    public Label m_tip = null!;
    public Label m_pos = null!;
    public Button m_YesBtn = null!;
    public Button m_NoBtn = null!;

    public string placeTip = "AllianceBuilding_Select_Location";

    private bool canBuild, lastCanBuild;
    private Vector2 mpos, lastMpos;

    public bool CanBuild { get => canBuild; set => canBuild = value; }

    public Vector2 Pos { get => mpos; set => mpos = value; }

    /// <summary>The tip stays open: the placement closes it once it has sent the request.</summary>
    public void YesBuild() => OnYesFunc?.Invoke();

    public void CancelBuild()
    {
        OnNoFunc?.Invoke();
        Close();
    }

    /// <summary>Runs <see cref="OnClose"/>, which the closing runs once more.</summary>
    public new void Close()
    {
        OnClose?.Invoke();
        AUIManager.CloseDialog(thisDialog);
    }

    public void SetBuildTip() => m_tip.Text = placeTip.ToI18NString();

    public void SetPosition() => m_pos.Text = $"[{(int)mpos.X},{(int)mpos.Y}]";

    public void AlertState() => m_YesBtn.Interactable = canBuild;

    protected override void StartBegin()
    {
        instance = this;
        thisDialog = Dialog;
        AGameTools.AddListener(m_YesBtn, YesBuild);
        AGameTools.AddListener(m_NoBtn, CancelBuild);
        SetBuildTip();
        SetPosition();
        Dialog.HideMainScreen();
        Dialog.AddBeginClose(_ => ViewMoveCitySureTipLogic.RedrawMap(ViewHUDLogic.DISTABCE_TYPE_CASTLE));
        Dialog.AddClosed(_ =>
        {
            ATiledMap.Instance.CancelHighlight();
            OnClose?.Invoke();
        });
        ViewMoveCitySureTipLogic.RedrawMap(ViewHUDLogic.DISTABCE_TYPE_CASTLE);
    }

    protected override void OnUpdate()
    {
        if (canBuild != lastCanBuild)
        {
            lastCanBuild = canBuild;
            AlertState();
        }
        if (Vector2.DistanceSquared(mpos, lastMpos) > 1e-10f)
        {
            lastMpos = mpos;
            SetPosition();
        }
    }
}
