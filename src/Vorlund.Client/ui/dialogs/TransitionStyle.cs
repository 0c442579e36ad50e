namespace Vorlund.Client.UI;

/// <summary>How a dialog enters or leaves. A slide is named for the edge beyond which the dialog is out of sight.</summary>
public enum TransitionStyle { zoom, slide_left, slide_right, slide_top, slide_bottom, animation, none }
