namespace Vorlund.Engine;

/// <summary>A line of a content file.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A fault in a template or in the kit. The message starts with its file and line.</summary>
public sealed class TemplateException(SourceLine source, string problem, Exception? cause = null)
    : Exception($"{source}: {problem}", cause);
