/*
 * Fills the production dialog as it opens, from the figures cached in ANetModulesDataAtlas: the
 * centre's picture, the food consumed, and an amount and a lock state for each resource. StartEnd
 * writes these values once and subscribes to nothing. BindModule works apart from it and passes
 * the chosen resource to ViewFortressInfoAdapter through a static field.
 */
namespace Vorlund.Client.City;

/// <summary>The hourly output of each resource, with a way to its details.</summary>
public sealed class ViewFortressLogic : UIViewDataBind
{
    private const string PlainCentre = "building_CityCenter";

    protected override void StartEnd()
    {
        this["base_picture"].SetIcon(CentrePicture(BaseSkinManager.Instance.CurrentId));
        var figures = ANetModulesDataAtlas.cityResourceInfo;
        this["consume_food"].SetText(PerHour(figures.foodConsuming));
        foreach (var resource in ResourceKind.All)
        {
            // A resource without an entry keeps the text its label already has, but its panels
            // below are still switched.
            if (figures.cityResourceInfoMapper.TryGetValue(resource.Id, out var output))
                this[$"amount_{resource.Id}"].SetText(PerHour(output.baseProduction + output.buffProduction));

            // The panels for alloy are keyed "titanium", while its amount label and its button use
            // the id "alloy".
            var panel = resource.Id == "alloy" ? "titanium" : resource.Id;
            this[$"{panel}_available"].SetActive(resource.IsUnlocked);
            this[$"{panel}_unavailable"].SetActive(!resource.IsUnlocked);
            this[$"{panel}_unavailable"].SetLocalized("production_unlockLevel", resource.UnlockLevel);
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The key must match in full, so buttons that belong to no resource get no action here.
        if (ResourceKind.All.FirstOrDefault(resource => element.key == $"btn_{resource.Id}") is { } chosen)
            actionInModuleBegin += () => ViewFortressInfoAdapter.resourceId = chosen.Id;
    }

    /// <summary>The Command Centre as the city shows it: in the skin that it wears, or plain.</summary>
    private static string CentrePicture(string skinId) =>
        BaseSkinManager.IsDefaultSkin(skinId) ? PlainCentre
            : ADataAtlasManager.GetDataWithTypeById<SkinData>(skinId)?.icon2 is { Length: > 0 } picture ? picture : PlainCentre;

    private static string PerHour(long amount) => AGameTools.NumTotalString("/", "h", amount);
}
