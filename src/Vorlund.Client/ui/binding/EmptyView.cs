namespace Vorlund.Client.UI;

/// <summary>A dialog that has no logic of its own: the view that opens it finds its elements by key and fills them.</summary>
public sealed class EmptyView : UIViewDataBind;
