namespace Vorlund.Client.Guides;

/// <summary>
/// Finds what a guide script names: a dialog by its scene object, "template(Clone)", and an element of it by key or name.
/// Scripts may name a dialog by its registered name as well, and either name without the number that tells a template's
/// versions apart ("getWarView(Clone)" for the template getWarView2), so that no template has to be renamed for a script.
/// </summary>
public static class GuideTargets
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>The active dialog object of that name, or else the topmost open dialog that the name stands for.</summary>
    public static Node? FindDialog(string dialogObjectName) =>
        AUIManager.instance.uiRoot.SelfAndDescendants(includeInactive: false).Find(node => node.Name == dialogObjectName)
        ?? AUIManager.openedDialogs.Values.Reverse()
            .FirstOrDefault(dialog => dialog.Node.ActiveInHierarchy && Names(dialogObjectName, dialog.TemplateName, dialog.dialogName))
            ?.Node;

    /// <summary>
    /// Whether the building ring on the screen belongs to another building than that one. A guide's tap on a building may be
    /// followed by another building's ring: a flight that the player set off ends with a tap on the building it flew to, and a
    /// producer hands over what waits at the tap instead of opening its ring.
    /// </summary>
    public static bool IsAnotherBuildingsRingOpen(long building) => ViewModulesLogic.OpenRingsBuilding is { } open && open != building;

    /// <summary>The first element keyed so, inactive ones included, else the first descendant of that name.</summary>
    public static Node? FindElement(Node dialog, string key) =>
        dialog.GetComponentsInChildren<DataBind>(includeInactive: true).Find(bind => bind.key == key)?.Node
        ?? AGameTools.FindDeepChild(dialog, key);

    /// <summary>Whether a script's dialog object name stands for a template, by the template's name or its dialog's.</summary>
    public static bool Names(string dialogObjectName, string templateName, string dialogName)
    {
        var name = dialogObjectName.EndsWith(CloneSuffix, StringComparison.Ordinal)
            ? dialogObjectName[..^CloneSuffix.Length]
            : dialogObjectName;
        return name == templateName || name == dialogName
            || Unversioned(name) == Unversioned(templateName) || Unversioned(name) == Unversioned(dialogName);
    }

    private static string Unversioned(string name) => name.TrimEnd("0123456789".ToCharArray());
}
