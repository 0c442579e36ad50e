/*
 * Parses the command line into the kinds of work to measure and passes them to Benchmark.Run,
 * whose result becomes the exit code.
 */
using System.CommandLine;
using Vorlund.Bench;
using Vorlund.Desktop;

// As the program does first of all (its Program.cs).
NativeHeap.Configure();

var parts = new Argument<Work[]>("WORK") { Description = "What to measure; everything if left out." };
var command = new RootCommand("Measures Vorlund against its goals. docs/speed.md explains the figures.") { parts };
// A non-null result from RunAgainOnIt is the exit code, and nothing is measured here; an empty
// WORK counts as left out.
command.SetAction(given =>
    SoftwareDisplay.RunAgainOnIt(args)
        ?? Benchmark.Run(given.GetValue(parts) is { Length: > 0 } chosen
            ? chosen
            : [.. Enum.GetValues<Work>().Where(work => work is not (Work.Visits or Work.Openings or Work.Trip or Work.Tenfold))]));
return command.Parse(args).Invoke();
