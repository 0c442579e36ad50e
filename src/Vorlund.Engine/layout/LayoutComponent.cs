namespace Vorlund.Engine;

/// <summary>Takes part in layout, and asks for a new pass when it is switched or one of its settings changes.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    protected internal override void OnParentChanged() => MarkDirty();

    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }

    protected virtual void MarkDirty() => Layout.MarkDirty(Node);
}
