/*
 * The grid sets gridPackage, runs initialize, then reads getCount before FillItemData is asked to
 * fill cells.
 */
namespace Vorlund.Client.UI;

/// <summary>Gives a <see cref="QVGridPackage"/> its items.</summary>
public abstract class QVGridPackageAdapter : Component
{
    public QVGridPackage gridPackage { get; set; } = null!;

    public virtual void initialize() { }

    public abstract int getCount();

    public abstract void FillItemData(Node item, int cellindex);
}
