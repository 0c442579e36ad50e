namespace Vorlund.Client.Mechs;

/// <summary>The refit of a piece of mech equipment: the piece, what a refit costs, and the attributes that one can give.</summary>
public sealed class ViewRobotWashingEquipmentLogic : UIViewDataBind
{
    public const string DialogName = "mechEquConciseView";

    public static ViewRobotWashingEquipmentLogic? instance;

    /// <summary>Opens the refit of a piece; its attribute list reads the piece as it starts.</summary>
    public static void Open(PackRobotEquipItem piece)
    {
        WashingTargetView.currentEquip = piece;
        AUILogic.ShowView(DialogName);
    }

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        if (WashingTargetView.currentEquip?.equipData is not { } data)
            return;
        var cost = data.washConsumption?.FirstOrDefault()?.Split(':');
        switch (element.key)
        {
            case "equ_icon":
                element.SetIcon(data.icon);
                break;
            case "equ_name":
                element.Text.setColorText(MechEquipTexts.Quality(data.quality)?.qualitycolor, data.name.ToI18NString());
                break;
            case "cost_icon" when cost is [_, var item, _]:
                element.SetIcon(ADataAtlasManager.GetRow<Item>(item).iconId);
                break;
            case "cost_num" when cost is [_, var item, var count]:
                element.SetText(AGameTools.NumTotalString("/", NumberOrZero.Long(count), PackMgr.Instance.GetItemCount(item)));
                break;
        }
    }
}
