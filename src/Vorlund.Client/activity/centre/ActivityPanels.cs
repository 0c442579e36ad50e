namespace Vorlund.Client.Activities;

/// <summary>The panels that a centre shows beside its tabs, one template each, kept while the centre is open.</summary>
public static class ActivityPanels
{
    /// <summary>
    /// The panel of a template (whose root fills its parent by itself) under <paramref name="parent"/>, made once and then shown again while it stays there. A name that is not a plain
    /// name, or that names no template of this client, is logged and shows nothing.
    /// </summary>
    public static Node? Show(Dictionary<string, Node> cache, Node parent, string templateName, bool destroyOthers)
    {
        foreach (var (name, panel) in cache)
        {
            if (name == templateName || !panel.Exists())
                continue;
            panel.SetActive(false);
            if (destroyOthers)
                panel.Destroy();
        }

        // A panel made for a centre that is still closing is not this one's: it goes with that centre.
        if (cache.TryGetValue(templateName, out var cached) && cached.Exists() && cached.IsUnder(parent))
        {
            cached.SetActive(true);
            Refresh(cached);
            return cached;
        }

        if (!SafeFile.IsPlainName(templateName))
        {
            ADebug.LogWarning("The panel \"{0}\" is not a plain name, and is not shown.", templateName);
            return null;
        }

        if (Find(templateName) is not { } template)
        {
            ADebug.LogWarning("The panel \"{0}\" is not known to this client, and is not shown.", templateName);
            return null;
        }

        parent.GetComponent<BoxCollider2D>()?.Enabled = true;
        var made = template.GetComponent<Dialog>() is null ? template.Instantiate(parent) : Body(template, parent);
        cache[templateName] = made;
        made.SetActive(true);
        return made;
    }

    /// <summary>
    /// A panel's template, or the dialog template of the View row of that name, whose panel is also a dialog of its own.
    /// </summary>
    public static Template? Find(string templateName) =>
        AResource.TryLoad<Template>(AUIManager.ViewFolder + templateName)
        ?? (ADataAtlasManager.GetDataWithTypeById<View>(templateName) is { } view
            ? AResource.TryLoad<Template>(AGameTools.TemplateOf(view))
            : null);

    /// <summary>The panel inside a dialog's template, made without the dialog's frame.</summary>
    private static Node Body(Template dialog, Node parent) =>
        dialog.Root.GetComponentInChildren<IActivityPanel>(includeInactive: true) is Component panel
            ? Template.Instantiate(panel.Node, parent)
            : dialog.Instantiate(parent);

    /// <summary>Has every live panel under <paramref name="parent"/> draw itself anew.</summary>
    public static void Refresh(Node? parent)
    {
        if (!parent.Exists())
            return;
        foreach (var panel in parent.GetComponentsInChildren<IActivityPanel>())
        {
            if (panel is Component { IsActiveAndEnabled: true })
                panel.RefreshDialog();
        }
    }
}
