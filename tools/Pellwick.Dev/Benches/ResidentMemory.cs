using System.Text.RegularExpressions;

namespace Pellwick.Dev.Benches;

/// <summary>Where the resident memory of this process lies, for finding out what to cut when the figure is too high.</summary>
internal static partial class ResidentMemory
{
    private const double KB_PER_MB = 1024;

    /// <summary>Writes the largest holders to the error stream. Says nothing where the system does not describe its mappings.</summary>
    public static void Describe(int largest = 8)
    {
        if (!File.Exists("/proc/self/smaps"))
        {
            return;
        }

        Dictionary<string, long> kilobytes = [];
        var holder = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (Mapping().Match(line) is { Success: true } mapping)
            {
                var path = mapping.Groups["path"].Value;
                holder = path.Length == 0 ? "anonymous" : path.StartsWith('/') ? Path.GetFileName(path) : path;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                kilobytes[holder] = kilobytes.GetValueOrDefault(holder) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            }
        }

        var collector = GC.GetGCMemoryInfo();
        Console.Error.WriteLine(
            $"resident: {kilobytes.Values.Sum() / KB_PER_MB:0} MB; collector: {collector.TotalCommittedBytes / KB_PER_MB / KB_PER_MB:0} MB committed, "
            + $"{collector.HeapSizeBytes / KB_PER_MB / KB_PER_MB:0} MB in its heap "
            + $"({string.Join(", ", collector.GenerationInfo.ToArray().Select(generation => $"{generation.SizeAfterBytes / KB_PER_MB / KB_PER_MB:0}"))} by generation)");
        foreach (var (name, size) in kilobytes.OrderByDescending(pair => pair.Value).Take(largest))
        {
            Console.Error.WriteLine($"  {name}: {size / KB_PER_MB:0.0} MB");
        }
    }

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(?<path>.*)$")]
    private static partial Regex Mapping();
}
