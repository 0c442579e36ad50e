namespace Vorlund.Engine;

/// <summary>Fades, greys or disables all that lies on and below its node.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Grey { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksRaycasts { get; set => SetForPointer(ref field, value); } = true;

    public bool IgnoreParentGroups { get; set => SetForPointer(ref field, value); }

    private void SetForPointer(ref bool field, bool value)
    {
        if (field != value)
            NotePointerTreeChanged();
        field = value;
    }

    /// <summary>Whether the groups on and above a node let its controls respond.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!group.Interactable || group.IgnoreParentGroups)
                return group.Interactable;
        }
        return true;
    }
}
