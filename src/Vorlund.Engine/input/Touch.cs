namespace Vorlund.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger, or the mouse while its button is down, as it is in this frame. Positions are screen points.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);
