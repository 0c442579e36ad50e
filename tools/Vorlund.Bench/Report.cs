namespace Vorlund.Bench;

/// <summary>Prints the table, a line at a time.</summary>
internal static class Report
{
    private const string LoadFile = "/proc/loadavg";

    public static void Heading()
    {
#if DEBUG
        Console.WriteLine("This is a debug build: the goals are for -c Release.");
#endif
        Load();
        Console.WriteLine($"{"Work",-72}{"Measured",14}{"Goal",10}");
    }

    /// <summary>Every goal is an upper limit. Null stands for what this machine cannot measure.</summary>
    public static void Figure(string work, double? measured, double goal, string unit) => Console.WriteLine(
        $"{work,-72}{(measured is null ? "not measured" : $"{measured:0.00} {unit}"),14}{$"{goal} {unit}",10}{(measured > goal ? "  MISSED" : "")}");

    public static void Remark(string text) => Console.WriteLine($"    {text}");

    public static void Load()
    {
        if (File.Exists(LoadFile))
            Console.WriteLine($"Load {File.ReadAllText(LoadFile).Split(' ')[0]} on {Environment.ProcessorCount} processors");
    }
}
