namespace Vorlund.Client.UI;

/// <summary>The base of the panels on world-map objects. It has no shared keys, and localizes texts as it gathers them.</summary>
public abstract class WorldObjectDataBind : DataBindView
{
    /// <summary>Lets a tap on the button run the element's module, after what <c>actionInModuleBegin</c> holds now.</summary>
    public void BindButtonExpr(DataBind element, WorldBuildingButton button) =>
        element.BindButtonExpr(button.onClickList, actionInModuleBegin);

    /// <summary>Runs for each module button before it is wired. Add to <c>actionInModuleBegin</c> here.</summary>
    protected virtual void BindModule(DataBind element, WorldBuildingButton button) { }

    protected override string FormatString(DataBind element) => element.stringID;

    private protected sealed override void OnGathered(DataBind element)
    {
        if (element.isString)
            element.stringID = UPersianUtils.IsRtlAndFix(AGameTools.GetStringContentFormat(element.stringID));
    }

    private protected sealed override void Fill(DataBind element)
    {
        if (element.isString)
        {
            element.TryFillText(FormatString(element), "TextMesh");
        }
        else if (!element.isModule)
        {
            BindOrServe(element);
        }
        else if (element.FindOrLog<WorldBuildingButton>() is { } button)
        {
            actionInModuleBegin = null;
            BindModule(element, button);
            BindButtonExpr(element, button);
        }
    }
}
