using System.Buffers.Binary;

namespace Vorlund.Journeys.Sturdiness;

/// <summary>Makes broken message bodies.</summary>
internal sealed class Damage(int seed)
{
    private static readonly int[] Extremes = [int.MaxValue, int.MinValue, -1, 0, 50_000_000];

    private readonly Random dice = new(seed);

    public byte[] Truncate(byte[] body) => body[..dice.Next(body.Length)];

    /// <summary>Changes a byte, or puts an extreme where a small number stands, which is often a count.</summary>
    public byte[] Mutate(byte[] body)
    {
        var mutant = body.ToArray();
        var numbers = Enumerable.Range(0, Math.Max(0, body.Length - 3)).Where(at => body.AsSpan(at) is [0, 0, 0, > 0, ..]).ToList();
        if (numbers.Count > 0 && dice.Next(2) == 0)
            BinaryPrimitives.WriteInt32BigEndian(mutant.AsSpan(numbers[Early(numbers.Count)]), Extremes[dice.Next(Extremes.Length)]);
        else
            mutant[Early(body.Length)] ^= (byte)dice.Next(1, 256);
        return mutant;
    }

    /// <summary>Mostly zeros, so that a handler finds success, short texts and small counts, and reads on.</summary>
    public byte[] Invent() => dice.GetItems<byte>([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 2], dice.Next(1, 200));

    /// <summary>The fields that steer a handler tend to come first.</summary>
    private int Early(int count) => dice.Next(dice.Next(2) == 0 ? count : Math.Min(count, 8));
}
