/*
 * Checks that `BrokenLines.AppendLine` neither loses, tears nor doubles a line when several
 * threads add to one file at once.
 */
namespace Vorlund.Journeys.Sturdiness;

/// <summary>The file of breaks that the journeys of a host add to side by side.</summary>
public sealed class BreaksFileTests
{
    [Fact]
    public void LinesAddedSideBySideAreAllKeptWhole()
    {
        // A fresh name for each run keeps lines of an earlier one out of the count.
        var file = Path.Combine(Path.GetTempPath(), $"breaks-{Guid.NewGuid():N}.txt");
        try
        {
            Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, writer =>
            {
                for (var line = 0; line < 50; line++)
                {
                    BrokenLines.AppendLine(file, $"journey {writer}\tline {line}\t{new string('x', 60)}");
                }
            });
            var expected = Enumerable.Range(0, 8).SelectMany(writer => Enumerable.Range(0, 50)
                .Select(line => $"journey {writer}\tline {line}\t{new string('x', 60)}"));
            // The writers interleave in any order, so both sides are sorted before the 8 × 50 =
            // 400 lines are compared.
            Assert.Equal(expected.Order(StringComparer.Ordinal), File.ReadAllLines(file).Order(StringComparer.Ordinal));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
