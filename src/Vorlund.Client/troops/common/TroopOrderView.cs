using static Vorlund.Client.Core.AGameTools;
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>What training, promoting and healing share: a cost for each resource, a time, and the gold that skips both.</summary>
public abstract class TroopOrderView : UIViewDataBind
{
    private static readonly Color Affordable = new(1, 0.7921569f, 0.49803922f, 1);

    /// <summary>In the order of the resource tabs, with the centre level from which each can be had.</summary>
    private static readonly (string Id, int Level)[] Resources =
        [("food", 0), ("metal", 0), ("oil", 10), ("alloy", 15), ("mithral", 30)];

    protected static IEnumerable<string> ResourceIds => Resources.Select(resource => resource.Id);

    protected override void BindModule(DataBind element, Button button)
    {
        var tab = Array.FindIndex(Resources, resource => element.key == $"btn_{resource.Id}");
        if (tab < 0)
            return;

        element.SetActive(GetBuildingLevelWithBuildingId("CityCenter") >= Resources[tab].Level);
        actionInModuleBegin += () => ViewResPropsMainLogic.toggleIndex = tab;
    }

    protected CountPicker CreateCountPicker(Action<int> changed) =>
        new(this["slider_training_num"], this["training_num"], this["btn_reduce_num"], this["btn_add_num"], changed);

    /// <summary>Shows the cost of a batch in one resource, and records what is lacking of it.</summary>
    protected void ShowCost(string resource, long total, string? singleCost, bool isNeeded)
    {
        var label = this[$"price_{resource}"].Text;
        label.Text = singleCost ?? ToResourceString(total);
        label.Color = Theme.Color(AResourceLackCheck.RecordCost(resource, total) ? "bad" : "text");
        this[$"cost_{resource}"].SetActive(isNeeded);
    }

    /// <summary>Follows the costs, whose lack is part of the price.</summary>
    protected void ShowTimeAndPrice(int count, int seconds)
    {
        ShowPrice("price_training_imme", seconds);
        this["training_duration"].SetText(VLTime.SecondsAsFormattedString(seconds));
        EnableButtons(count > 0, "btn_training", "btn_training_imme");
    }

    protected void ShowPrice(string key, long seconds) =>
        AUILogic.ShowPrice(this[key].Text, TimeChgMoney(seconds, 0) + AResourceLackCheck.calculateResourceCost(), Affordable);

    protected void EnableButtons(bool isEnabled, params string[] keys)
    {
        foreach (var key in keys)
            AUILogic.EnableCostButton(this[key].Button, isEnabled);
    }

    protected void RefreshOnResourceChange(string key)
    {
        void Refresh(string resource) => RefreshDataBind(key);
        ANotifications.onResouceChange += Refresh;
        WhenDestroyed(() => ANotifications.onResouceChange -= Refresh);
    }

    /// <summary>
    /// Binds the key again when the city's record brings another limit for the count, as when an academy that raised the
    /// batch is pulled down or a boost of it runs out, so that the count offered is one that the server takes.
    /// </summary>
    protected void RefreshOnLimitChange(string key, Func<int> limit)
    {
        var bound = limit();
        void Refresh()
        {
            if (limit() == bound)
                return;
            bound = limit();
            RefreshDataBind(key);
        }
        ANotifications.onResouceOnceChange += Refresh;
        WhenDestroyed(() => ANotifications.onResouceOnceChange -= Refresh);
    }

    /// <summary>Shows what is left of a running job, and the gold that ends it.</summary>
    protected void ShowRemaining(string timeKey, string priceKey, double seconds)
    {
        this[timeKey].SetText(VLTime.SecondsAsFormattedString((long)seconds));
        AUILogic.ShowPrice(this[priceKey].Text, TimeChgMoney((long)seconds, 0), Affordable);
    }

    protected static long Stock(string resource) => CityStock(resource);
}
