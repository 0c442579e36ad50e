/*
 * Shows a tab, a stock figure and an item list for each resource. SetToggle records the resource
 * in ShownResource, which the cell adapter reads when the list reloads; item and gold changes
 * reload that same list. When a resource changes, PlayDIagitEffect sends icons from the button
 * tapped last to the stock figure and then counts it up. The three subscriptions made in
 * StartBegin are taken back in OnDestroy.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>Adds resources to the city from items that are owned or bought, with a tab for each resource.</summary>
public sealed class ViewResPropsMainLogic : UIViewDataBind
{
    private const float IconSize = 65, StartBelowButton = 150;
    private const float CountingScale = 1.15f, ScaleSeconds = 0.1f;

    /// <summary>The step to the side before each flying icon.</summary>
    private static readonly float[] randomNum = [-40, 60, 20, -20, 40];

    public static ViewResPropsMainLogic? instance;

    /// <summary>The tab to show first.</summary>
    public static int toggleIndex;

    /// <summary>The button that was tapped last, from which the next gain flies.</summary>
    public Node? startPosTran;

    public string ShownResource { get; private set; } = "";

    public void SetToggle(int index)
    {
        // Comes first, because the list visibility and the reload below both go by ShownResource.
        ShownResource = resources[index].Name;
        this[$"toggle_{ShownResource}"].Toggle.IsOn = true;
        foreach (var (name, _) in resources)
            this[$"prop_{name}_list"].SetActive(name == ShownResource);
        refreshItemList();
    }

    protected override void StartBegin()
    {
        instance = this;
        ANotifications.onItemChange += refreshItemList;
        ANotifications.onGoldChange += refreshItemList;
        ANotifications.onResouceChange += PlayDIagitEffect;
    }

    protected override void StartEnd()
    {
        var head = this["hero_head"].Image;
        head.Sprite = AGameTools.GetHeadIcon(head, userInfo.iconId, userInfo.iconType, userInfo.iconName);
        // Called before the tabs get their handlers, so that switching the first one on does not
        // run SetToggle a second time.
        SetToggle(toggleIndex);
        foreach (var (index, (name, level)) in resources.Index())
        {
            // A resource with level 10 stays hidden at centre level 9 and appears at 10.
            var (tab, isUnlocked) = (this[$"toggle_{name}"], ItemViews.CentreLevel >= level);
            tab.SetActive(isUnlocked);
            tab.Toggle.OnValueChanged.Add(isOn =>
            {
                if (isOn)
                    SetToggle(index);
            });
            this[$"{name}Tran"].SetActive(isUnlocked);
            this[$"{name}Txt"].SetText(CityStock(name));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ANotifications.onItemChange -= refreshItemList;
        ANotifications.onGoldChange -= refreshItemList;
        ANotifications.onResouceChange -= PlayDIagitEffect;
        // On the way back to the login the city is forgotten before the dialogs go: the ones below have nothing left to show.
        if (Global.isLoginGame)
            return;
        ViewLevelUpLogic.instance.Live()?.RefreshView();
        WorldAllianceWareHouseAccessView.Open?.Init();
    }

    private void refreshItemList() => this[$"prop_{ShownResource}_list"].Inside<ListView>().Reload<ViewResPropsCellAdapter>();

    private void PlayDIagitEffect(string resource)
    {
        if (GetDataBind($"{resource}Txt") is not { } amount)
            return;

        var gain = AModuleMessageHandlers.resourceChangeMapper.GetValueOrDefault(resource);
        // Without a gain the figure is just rewritten. The tapped button stays noted for the gain
        // that may follow.
        if (gain <= 0)
        {
            amount.SetText(CityStock(resource));
            return;
        }

        // The subtraction binds before ??, so with no live button the whole expression is null and
        // the flight starts at zero.
        var start = startPosTran.Live()?.Position - StartBelowButton * Vector3.UnitY ?? Vector3.Zero;
        // Forgotten once used, so that a later gain without a tap does not fly from this button.
        startPosTran = null;
        foreach (var (index, step) in randomNum.Index())
        {
            // The steps add up: the five icons start at -40, 20, 40, 20 and 60 from the button.
            start.X += step;
            var flight = new DooberArg
            {
                index = index,
                icon = ADataAtlasManager.GetRow<Iconlist>($"{resource}small"),
                dooberSize = IconSize,
                textColor = Color.White,
                beginning = start,
                destination = amount.Node.Position,
                tempObj = amount.Node,
            };
            var icon = AUIManager.CreateDooberForAcquire(flight);
            // Only the first icon starts the counting, so the figure runs up once and not five
            // times.
            if (index == 0)
                icon.Require<Doober>().dooberCollected += CountUp;
        }

        // The stock already includes the gain here: with a stock of 1500 and a gain of 500 it
        // counts from 1000 to 1500. The dialog may be gone by the time the icon lands, hence Live.
        void CountUp() => amount.Live()?.Inside<DiagitEffect>()
            .Change(CityStock(resource) - gain, CityStock(resource), CountingScale * Vector3.One, ScaleSeconds);
    }
}
