namespace Vorlund.Client.Shops;

/// <summary>The page of the charge shop inside the shop: it names the header's area and the list's for the page that it holds.</summary>
public sealed class ViewRechargeShopLogic : UIViewDataBind
{
    public static ViewRechargeShopLogic? instance;

    public Node? freezeTrans;
    public Node? listviewTrans;
    public Node? wholeTrans;

    protected override void StartBegin()
    {
        instance = this;
        freezeTrans = Node.FindDescendant("ListView_gift");
        listviewTrans = Node.FindDescendant("ListView_store");
        wholeTrans = Node.FindDescendant("Panel_shop");
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
