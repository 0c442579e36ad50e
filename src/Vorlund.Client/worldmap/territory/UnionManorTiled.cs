namespace Vorlund.Client.World;

/// <summary>One tile of territory and its owner.</summary>
public readonly record struct UnionManorTiled(int position, long unionId);
