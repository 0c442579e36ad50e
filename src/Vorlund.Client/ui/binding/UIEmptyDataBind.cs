namespace Vorlund.Client.UI;

/// <summary>The view of a template that needs only texts, module buttons and shared keys.</summary>
public sealed class UIEmptyDataBind : UIViewDataBind;
