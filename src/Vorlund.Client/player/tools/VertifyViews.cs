namespace Vorlund.Client.Player;

/// <summary>The draggable entrance of the verification, with the time left of a free period. A tap opens the dialog.</summary>
public sealed class VertifyIcon : UIViewDataBind
{
    public Node IconGo = null!;
    public Label timeTxt = null!;
    public string timeLeftStr = "";
    public bool NeedShow = true;

    /// <summary>A depth that nothing sets; the web check dialog stands twelve above it.</summary>
    public int TheOrder;

    public void ShowTime(string left) => timeTxt.Text = timeLeftStr = left;

    public void TimeEnd() => timeTxt.Node.SetActive(false);

    public void Do()
    {
        VerifyController.Instance.needVertify = true;
        VerifyController.Instance.Veitifing();
    }

    protected override void StartBegin()
    {
        IconGo.Require<Button>().OnClick.Add(Do);
        VerifyController.Instance.vicon = this;
        timeTxt.Node.SetActive(VerifyController.Instance.state == VerifyState.VERIFY_STATE_FREE_VERIFY);
        timeTxt.Text = timeLeftStr;
    }

    /// <summary>The controller lasts the game, and would keep the entrance's nodes once it has gone.</summary>
    protected override void OnDestroy()
    {
        if (VerifyController.Instance.vicon == this)
            VerifyController.Instance.vicon = null;
        base.OnDestroy();
    }
}

/// <summary>Lets the player drag the verification's entrance out of the way.</summary>
public sealed class VertifyIconDrag : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer) => Node.Position += new Vector3(pointer.Delta, 0);
}

/// <summary>The verification's dialog: its reward, the time left, and the way to the web check.</summary>
public sealed class VertifyView : UIViewDataBind
{
    public const string DialogName = "Verification_view";

    public static VertifyView? Instance;

    public Button vertifyBtn = null!, closeBtn1 = null!, closeBtn2 = null!;
    public Label timeTxt = null!;
    public string timeLeftStr = "";
    public CommonItemRewardCell[] cells = [];

    public void ShowTime(string left)
    {
        timeTxt.Text = timeLeftStr = left;
        GetDataBind("panel_time")?.SetActive(!VerifyController.Instance.ForceVertify);
    }

    /// <summary>A touch outside closes the dialog only while the check may wait.</summary>
    public void SetCanOutClose() => Dialog.isCloseOnFocusOutside = !VerifyController.Instance.ForceVertify;

    public new void Close()
    {
        if (VerifyController.Instance.ForceVertify)
        {
            ACommonDialogUtils.Instance.ShowInternationalTip(VerifyController.None_Verify);
            return;
        }

        VerifyController.Instance.needVertify = false;
        base.Close();
    }

    protected override void StartBegin()
    {
        Instance = this;
        cells = [.. GetComponentsInChildren<CommonItemRewardCell>()];
        vertifyBtn.OnClick.Add(GoVertify);
        closeBtn1.OnClick.Set(Close);
        closeBtn2.OnClick.Add(Close);
        SetCanOutClose();
        var awards = VerifyController.Instance.GAwards;
        for (int i = 0; i < Math.Min(cells.Length, awards.Count); i++)
            cells[i].SetData(ADataAtlasManager.GetRow<Item>(awards[i].id), $"{awards[i].count}");
        foreach (var cell in cells.Skip(awards.Count))
            cell.Node.SetActive(false);
        var free = VerifyController.Instance.state == VerifyState.VERIFY_STATE_FREE_VERIFY && !VerifyController.Instance.ForceVertify;
        GetDataBind("panel_time")?.SetActive(free);
        timeTxt.Text = timeLeftStr;
        VerifyController.Instance.vertifyView = this;
    }

    /// <summary>Opens the web check.</summary>
    public static void GoVertify() => DataBindView.DoModule("p_VerifiingView");

    protected override void OnDisable()
    {
        base.OnDisable();
        if (VerifyController.Instance.vertifyView == this)
            VerifyController.Instance.vertifyView = null;
    }
}

/// <summary>The web check: the page's result goes to the server, and its acceptance closes the verification's dialogs.</summary>
public sealed class Vertifing : UIViewDataBind
{
    public const string DialogName = "VerifiingView";

    public VerifyRoboter roboter = null!;

    protected override void StartBegin()
    {
        roboter = GetComponentInChildren<VerifyRoboter>()!;
        AUIManager.SetDialogActive(DialogNames.Spinner, true);
        var page = GameUtils.MergeHttpParam(roboter.Address, "uid", ANetModulesDataAtlas.userInfo.tavId);
        roboter.Start(page, OnResult, () => AUIManager.SetDialogActive(DialogNames.Spinner, false));
        GetDataBind("btn_refresh")?.OnClick(roboter.ResetValid);
    }

    private static void OnResult(VerifyRoboter.VerifyResult result, string token)
    {
        ADebug.Log("The check page reports {0}", result);
        AUIManager.SetDialogActive(DialogNames.Spinner, false);
        var passed = result == VerifyRoboter.VerifyResult.SUCCESS;
        VerifyController.SendVertifyResult(passed, passed ? token : "", Succeeded);
    }

    private static void Succeeded()
    {
        GameTimerManager.Remove(VerifyController.TimerType, VerifyController.TimerId);
        AUIManager.CloseDialog(VertifyView.DialogName);
        AUIManager.CloseDialog(DialogName);
        AUIManager.CloseDialog(DialogNames.VerificationEntrance);
    }
}
