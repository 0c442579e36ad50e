namespace Vorlund.Client.UI;

/// <summary>A pooled list of equal cells, one to a line.</summary>
public class USimpleListView : UniformListView;
