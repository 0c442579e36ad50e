namespace Vorlund.Client.Troops;

/// <summary>Whether the player may change the type and the count in a row.</summary>
public enum FillMode { Fixed, Flexible }
