namespace Vorlund.Client.UI;

/// <summary>The game's mask. Like every mask of the engine, it clips the particle effects below it too.</summary>
public sealed class MyMask : Mask;
