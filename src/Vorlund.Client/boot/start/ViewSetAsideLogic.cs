namespace Vorlund.Client.Boot;

/// <summary>Tells the player on the first screen which saves could not be read, and where each was kept.</summary>
public sealed class ViewSetAsideLogic : UIViewDataBind
{
    public const string TemplatePath = AUIManager.ViewFolder + "startSetAside";

    private static IReadOnlyList<string> places = [];

    /// <summary>Opens the notice if anything was set aside, and logs each place. The wait ends when the player has read it.</summary>
    public static Wait? Tell(IReadOnlyList<string> setAside)
    {
        if (setAside.Count == 0)
        {
            return null;
        }

        foreach (var place in setAside)
        {
            EngineLog.Warning($"A saved game could not be read, and was kept as {place}.");
        }

        places = setAside;
        var isRead = false;
        AUIManager.OpenDialog(TemplatePath).AddClosed(_ => isRead = true);
        return Wait.Until(() => isRead);
    }

    protected override void StartEnd() => this["setAside_places"].SetText(string.Join("\n", places));
}
