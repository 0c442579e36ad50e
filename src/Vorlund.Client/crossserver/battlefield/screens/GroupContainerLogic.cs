namespace Vorlund.Client.CrossServer;

/// <summary>The battlefield's panel in the activity centre: it shows the screen that fits the player's sign-up and team.</summary>
public sealed class GroupContainerLogic : UIViewDataBind, IActivityPanel
{
    public static GroupContainerLogic? instance;

    public Node parent = null!;
    public string templateName = "";

    /// <summary>Shows the screen that fits now, when it is another than the one shown.</summary>
    public void Refresh()
    {
        var name = BFCrossServerController.Instance.TemplateName;
        if (name == templateName)
            return;
        templateName = name;
        foreach (var child in parent.Children.ToArray())
            child.Destroy();
        if (AResource.TryLoad<Template>(BFCrossServerController.ContainerFolder + name) is not { } template)
        {
            ADebug.LogWarning("The battlefield has no screen {0}.", name);
            return;
        }

        parent.GetComponent<BoxCollider2D>()?.Enabled = true;
        template.Instantiate(parent);
    }

    public void RefreshDialog() => Refresh();

    protected override void StartBegin() => instance = this;

    protected override void StartEnd() => Refresh();
}
