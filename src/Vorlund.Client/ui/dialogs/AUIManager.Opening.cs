using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vorlund.Client.UI;

public sealed partial class AUIManager
{
    public static readonly OrderedDictionary<string, Dialog> openedDialogs = [];

    private static readonly ConditionalWeakTable<Template, DialogSettings> Settings = [];

    /// <summary>Raised for every dialog that has been made and registered, as its open transition begins.</summary>
    public static event Action<Dialog>? DialogSpawned;

    /// <summary>Opens the dialog at a template path. If one of its name is open, that one is returned untouched.</summary>
    public static Dialog OpenDialog(string path, Node? parent = null, Action<Dialog>? onCreated = null) =>
        OpenDialog(LoadTemplate(path), parent, onCreated);

    /// <inheritdoc cref="OpenDialog(string, Node?, Action{Dialog}?)"/>
    public static Dialog OpenDialog(Template template, Node? parent = null, Action<Dialog>? onCreated = null)
    {
        ADebug.Assert(SettingsOf(template).AutoCloseTime == 0, "{0} closes by itself, so it needs ShowTip", template.Name);
        return Spawn(template, parent, onCreated);
    }

    /// <summary>Opens the template of that name in <see cref="ViewFolder"/> and returns its view.</summary>
    public static TView Open<TView>(string templateName) where TView : Component =>
        OpenDialog(ViewFolder + templateName).Node.Require<TView>();

    public static bool IsDialogOpen(string dialogName) => openedDialogs.ContainsKey(dialogName);

    /// <summary>The open dialog of that name, or null.</summary>
    public static Dialog? FindDialog(string dialogName) => openedDialogs.GetValueOrDefault(dialogName);

    /// <summary>Whether this very dialog is open, and not merely another of its name.</summary>
    internal static bool IsOpen([NotNullWhen(true)] Dialog? dialog) => dialog.Exists() && FindDialog(dialog.dialogName) == dialog;

    private static Template LoadTemplate(string path)
    {
        var template = AResource.Load<Template>(path);
        ADebug.Assert(template != null, "InstantiatePrefab not found prefab = {0}", path);
        return template;
    }

    /// <summary>
    /// What opening needs of a dialog's template, read once for each: the template's own tree of nodes is not kept for it.
    /// </summary>
    private static DialogSettings SettingsOf(Template template)
    {
        if (Settings.TryGetValue(template, out var known))
            return known;
        var dialog = template.Peek<Dialog>();
        ADebug.Assert(dialog != null, "{0} is no dialog", template.Name);
        var settings = new DialogSettings(dialog.dialogName, dialog.autoCloseTime);
        Settings.AddOrUpdate(template, settings);
        return settings;
    }

    private static Dialog Spawn(Template template, Node? parent, Action<Dialog>? onCreated)
    {
        var name = SettingsOf(template).Name;
        AGameTools.SendEventRecord(AGameTools.EventRecordType.open_view, name);
        if (FindDialog(name) is { } open)
        {
            ADebug.Log("Dialog [{0}] has already opened", name);
            return open;
        }

        var dialog = Instantiate(template, parent.Live() ?? instance.uiCamera.Node);
        onCreated?.Invoke(dialog);
        DialogBackdrop.Build(dialog, RootSize);
        DialogTransitions.Open(dialog, RootSize);
        openedDialogs[name] = dialog;
        DialogSpawned?.Invoke(dialog);
        return dialog;
    }

    private static Dialog Instantiate(Template template, Node parent)
    {
        var container = AddChild(parent, "NoName");
        container.Size = Vector2.Zero;
        var scrim = AddChild(container, "(DialogScrim)");
        var node = AddChild(container, template);
        container.Name = node.Name + "(DialogContainer)";

        var dialog = node.Require<Dialog>();
        dialog.TemplateName = template.Name;
        dialog.container = container;
        dialog.scrim = scrim;
        dialog.isOpenning = true;
        scrim.SetActive(dialog.useScrim);
        if (dialog.dialogName is not (DialogNames.CityRingMenu or DialogNames.WorldRingMenu))
            node.Size = RootSize;
        return dialog;
    }
}

/// <summary>A dialog template's name and the seconds after which it closes by itself, 0 for never.</summary>
internal sealed record DialogSettings(string Name, float AutoCloseTime);
