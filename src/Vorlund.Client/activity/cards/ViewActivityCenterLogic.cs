using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>The list of all main activities as cards, with the festival's panel while its switch is on.</summary>
public sealed class ViewActivityCenterLogic : UIViewDataBind
{
    public const string DialogName = "activityCenterView";

    public static ViewActivityCenterLogic? instance;

    public Node? panelRamadan;
    public int count;
    public float offectY;

    /// <summary>Binds the list again, which gives it a new adapter over the list as it is now.</summary>
    public void RefreshDialog()
    {
        if (GetDataBind("store_list")?.Inside<ListView>() is not { } list)
            return;
        count = list.Node.ChildCount;
        ADebug.Log("{0}_{1}", count, offectY);
        list.GetComponent<ViewActivityCenterAdapter>()?.DestroyNow();
        RefreshDataBind();
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void StartBegin() => currentBuilding = null;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "store_list":
                var list = element.Inside<ListView>();
                list.GetComponent<ViewActivityCenterAdapter>()?.DestroyNow();
                list.Adapter = list.Node.AddComponent<ViewActivityCenterAdapter>();
                break;
            case "Panel_ramadan":
                panelRamadan = element.Node;
                break;
        }
    }

    protected override void StartEnd() => panelRamadan?.SetActive(GameSwitch.IsBtnOpen(GameSwitch.GAMESWITCHACTIVITY));
}
