using Xunit.Abstractions;
using Xunit.Sdk;

namespace ClawBlocks.Tests.Suite;

/// <summary>
/// The order the suite runs in: test classes, and the cases inside each, shuffled from one seed. The
/// seed is <c>CLAWBLOCKS_TEST_SEED</c> when set (to replay the order of a failing run), else a fresh
/// one; either way it is printed when the run starts. Each list is shuffled from the seed and its own
/// name, so one class's order does not depend on which other classes a filter picked.
/// </summary>
public static class TestOrder
{
    /// <summary>The environment variable that fixes the seed.</summary>
    public const string SeedVariable = "CLAWBLOCKS_TEST_SEED";

    static readonly Lazy<int> seed = new(chooseSeed);

    /// <summary>This run's seed.</summary>
    public static int Seed => seed.Value;

    /// <summary>Prints the seed and how to replay it (a diagnostic message: `dotnet test` shows it as a warning line).</summary>
    public static void Announce(IMessageSink sink)
        => sink.OnMessage(new DiagnosticMessage($"test order seed {Seed} ({SeedVariable}={Seed} dotnet test replays this order)"));

    /// <summary>
    /// <paramref name="items"/> in an order drawn from the seed and <paramref name="listName"/>: first put
    /// in the order of their keys, so the shuffle starts from the same list on every run.
    /// </summary>
    public static List<T> Shuffle<T>(List<T> items, Func<T, string> key, string listName)
    {
        var ordered = items.OrderBy(key, StringComparer.Ordinal).ToList();
        var random = new Random(unchecked(Seed * 31 + stableHash(listName)));
        for (int i = ordered.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (ordered[i], ordered[j]) = (ordered[j], ordered[i]);
        }
        return ordered;
    }

    /// <summary>The seed from the environment, else a fresh one; a value that is not a whole number stops the run.</summary>
    static int chooseSeed()
    {
        var text = Environment.GetEnvironmentVariable(SeedVariable);
        if (string.IsNullOrWhiteSpace(text)) return Random.Shared.Next();
        if (int.TryParse(text.Trim(), out int value)) return value;
        throw new InvalidOperationException($"{SeedVariable}={text} is not a whole number");
    }

    // FNV-1a: string.GetHashCode differs from one process to the next.
    static int stableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return unchecked((int)hash);
    }
}
