namespace Vorlund.Client.Alliances;

/// <summary>Names the mark that the alliance puts on the tile chosen in the world popup, and sends it.</summary>
public sealed class ViewSetAllianceMarkLogic : UIViewDataBind
{
    public const int lengthLimitMin = 1, lengthLimitMax = 60;

    public static ViewSetAllianceMarkLogic? instance;

    public Button? btnOK;
    public TextField textContent = null!;

    public static ViewSetAllianceMarkLogic? Instance => instance.Live();

    /// <summary>Sends the mark when its description has 1 to 60 characters; spaces count.</summary>
    public void SetMark()
    {
        var text = textContent.Text;
        if (text.Length is >= lengthLimitMin and <= lengthLimitMax)
        {
            UnionInfo.UpdateTarget(ANetModulesDataAtlas.unionTarget, add: true, text);
            return;
        }
        ACommonDialogUtils.Instance.ShowInternationalTip(text.Length == 0 ? "desc_too_short" : "desc_too_long");
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (element.key != "InputField_name")
            return;
        textContent = element.TextField;
        textContent.CharacterLimit = lengthLimitMax;
    }

    protected override void StartEnd()
    {
        if (GetDataBind("Btn_sure") is not { } sure)
            return;
        btnOK = sure.Button;
        sure.OnClick(SetMark);
    }
}
