namespace Vorlund.Client.World;

/// <summary>One end of a long camera flight: how far it goes in world units, and how.</summary>
public readonly record struct FlightLeg(float Distance, float Seconds, Ease Ease);
