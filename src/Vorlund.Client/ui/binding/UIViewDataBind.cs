namespace Vorlund.Client.UI;

/// <summary>The base of every dialog view, panel and list cell. See docs/views.md.</summary>
public abstract partial class UIViewDataBind : DataBindView
{
    /// <summary>The dialog that this view lies in.</summary>
    public Dialog Dialog => GetComponentInParent<Dialog>() ?? Node.Require<Dialog>();

    /// <summary>Closes the dialog that this view lies in.</summary>
    public void Close() => AUIManager.CloseDialog(Dialog);

    /// <summary>
    /// Titles the dialog by a text id in place of its template's. The title is a text of the view, which its binding fills
    /// after the start has begun, so its id is changed rather than its label.
    /// </summary>
    public void ShowTitle(string textId)
    {
        if (Dialog.Node.FindDescendant("title") is not { } title)
            return;
        if (title.GetComponent<DataBind>() is { isString: true } text)
            text.SetStringID(textId);
        else
            title.GetComponent<Label>()?.Text = textId.ToI18NString();
    }

    /// <summary>For a button that ends the dialog: closes it and runs the action, but only for the first click.</summary>
    public void CloseAnd(Action? action)
    {
        if (Dialog.isClosing)
            return;
        Close();
        action?.Invoke();
    }

    /// <summary>Lets a click on the button run the element's module, after what <c>actionInModuleBegin</c> holds now.</summary>
    public void BindButtonExpr(DataBind element, Button button) => element.BindButtonExpr(button.OnClick, actionInModuleBegin);

    /// <summary>Runs for each module button before it is wired. Add to <c>actionInModuleBegin</c> here.</summary>
    protected virtual void BindModule(DataBind element, Button button) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        SubscribeCounters();
    }

    private protected sealed override void Fill(DataBind element)
    {
        if (element.isString)
            FillString(element);
        else if (element.isModule)
            FillModule(element);
        else if (element.key == BuildingAnchorKey)
            FillBuildingAnchor(element);
        else
            BindOrServe(element);
    }

    /// <summary>
    /// The building of the building's dialog that this view lies in, or else the chosen one. What a push, a countdown or a reply
    /// redraws reads this: a screen opened over the dialog may have let go of the choice.
    /// </summary>
    protected BuildingInfo? DialogBuilding =>
        GetComponentInParent<IBuildingDialog>()?.ShownBuilding ?? ANetModulesDataAtlas.currentBuilding;

    /// <summary>Makes the building of the dialog that this view lies in the chosen one, if it is a building's dialog.</summary>
    private void ChooseShownBuilding()
    {
        if (GetComponentInParent<IBuildingDialog>()?.ShownBuilding is { } building)
            ANetModulesDataAtlas.currentBuilding = building;
    }

    private void FillString(DataBind element)
    {
        if (element.TryFillText(FormatString(element)) && element.isGlobal)
            SetGlobal(element);
    }

    private void FillModule(DataBind element)
    {
        if (element.FindOrLog<Button>() is not { } button)
            return;
        actionInModuleBegin = ChooseShownBuilding;
        BindModule(element, button);
        if (element.isGlobal)
            SetGlobal(element);
        BindButtonExpr(element, button);
    }
}
