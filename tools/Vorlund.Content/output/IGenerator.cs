namespace Vorlund.Content;

/// <summary>Makes one family of content. Every class that implements this is found and run by the build, in parallel.</summary>
public interface IGenerator
{
    /// <summary>Must give the same bytes on every run: seed any randomness.</summary>
    void Generate(ContentWriter content);
}
