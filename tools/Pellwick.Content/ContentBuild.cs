using System.Collections.Concurrent;
using System.Text;

namespace Pellwick.Content;

/// <summary>One run of the tool: its folders, its errors, and what the bakers hand on to the checks.</summary>
public sealed class ContentBuild(string sourceDir, string outputDir)
{
    private readonly ConcurrentQueue<string> mErrors = new();
    private readonly ConcurrentDictionary<string, bool> mOutputs = new();
    private readonly ConcurrentDictionary<Type, object> mProducts = new();

    public string SourceDir => sourceDir;
    public string OutputDir => outputDir;
    public bool HasErrors => !mErrors.IsEmpty;
    public IEnumerable<string> Errors => mErrors;

    /// <summary>The full paths of the matching files in and below a source folder, in the same order on every machine.</summary>
    public string[] Sources(string folder, string pattern)
    {
        var path = Path.Combine(sourceDir, folder);
        return Directory.Exists(path) ? [.. Directory.GetFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];
    }

    /// <summary>Reports in the compiler's format, so that the build and editors link to the place.</summary>
    public void Error(string file, int row, int column, string message) => mErrors.Enqueue($"{file}({row},{column}): error CONTENT: {message}");

    public void Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>Leaves an unchanged file untouched, so that the build does not copy it again.</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        var path = Keep(relativePath);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Claims an output of an earlier run as still current, and answers its full path.</summary>
    public string Keep(string relativePath)
    {
        var path = Path.GetFullPath(Path.Combine(outputDir, relativePath));
        mOutputs[path] = true;
        return path;
    }

    public void Publish<T>(T product) where T : class => mProducts[typeof(T)] = product;

    public T Product<T>() where T : class => (T)mProducts[typeof(T)];

    /// <summary>A product that more than one baker needs. The first to ask makes it, and the others wait for it.</summary>
    public T Once<T>(Func<T> make) => ((Lazy<T>)mProducts.GetOrAdd(typeof(Lazy<T>), new Lazy<T>(make))).Value;

    public void RemoveStaleOutputs()
    {
        Directory.CreateDirectory(outputDir);
        foreach (var path in Directory.GetFiles(outputDir, "*", SearchOption.AllDirectories).Where(path => !mOutputs.ContainsKey(path)))
        {
            File.Delete(path);
        }
    }
}
