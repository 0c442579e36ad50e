namespace Vorlund.Client.City;

/// <summary>The hourly output of each resource, with a way to its details.</summary>
public sealed class ViewFortressLogic : UIViewDataBind
{
    protected override void StartEnd()
    {
        var figures = ANetModulesDataAtlas.cityResourceInfo;
        this["consume_food"].SetText(PerHour(figures.foodConsuming));
        foreach (var resource in ResourceKind.All)
        {
            if (figures.cityResourceInfoMapper.TryGetValue(resource.Id, out var output))
                this[$"amount_{resource.Id}"].SetText(PerHour(output.baseProduction + output.buffProduction));

            var panel = resource.Id == "alloy" ? "titanium" : resource.Id;
            this[$"{panel}_available"].SetActive(resource.IsUnlocked);
            this[$"{panel}_unavailable"].SetActive(!resource.IsUnlocked);
            this[$"{panel}_unavailable"].SetLocalized("production_unlockLevel", resource.UnlockLevel);
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        if (ResourceKind.All.FirstOrDefault(resource => element.key == $"btn_{resource.Id}") is { } chosen)
            actionInModuleBegin += () => ViewFortressInfoAdapter.resourceId = chosen.Id;
    }

    private static string PerHour(long amount) => AGameTools.NumTotalString("/", "h", amount);
}
