using System.Reflection;

namespace Vorlund.Engine;

/// <summary>What a host gives a scene. The defaults suit a run without a window.</summary>
public sealed record SceneOptions
{
    public TimeProvider Time { get; init; } = new ManualTime();

    /// <summary>
    /// Bounds the waits on the world outside: connecting, and a request that holds up the frame. A host without a window may
    /// slow it down, so that a busy machine is not taken for a server that does not answer.
    /// </summary>
    public TimeProvider WaitTime { get; init; } = TimeProvider.System;

    /// <summary>Where settings, logs and saves go. Null gives a temporary folder that ends with the scene.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The folders of packaged content; the first that has a file wins.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = ContentFiles.DefaultFolders;

    /// <summary>Where templates find component classes, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public IHost Host { get; init; } = new HeadlessHost();

    /// <summary>Makes <see cref="Dice"/> repeatable; null takes a new seed each run.</summary>
    public int? Seed { get; init; } = 1;
}
