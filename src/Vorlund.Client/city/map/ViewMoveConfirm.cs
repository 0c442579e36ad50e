namespace Vorlund.Client.City;

/// <summary>Asks whether to move a building. The move mode wires its button.</summary>
public sealed class ViewMoveConfirm : UIViewDataBind;
