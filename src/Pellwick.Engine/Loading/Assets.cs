/*
 * Keeps a Shelf for each asset type in each run, holding the assets already known and the sources
 * that can make more. Load looks in Loaded first, then asks the sources in the order they were
 * added and stores the first hit. LoadAsync wraps that same immediate result.
 */
namespace Pellwick.Engine.Loading;

/// <summary>Finds assets by type, bundle and name. A missing asset is null, never an error.</summary>
public static class Assets
{
    /// <summary>
    /// Replaces an asset already under this key. T picks the shelf, so Load must name the same
    /// type.
    /// </summary>
    public static void Register<T>(string bundle, string name, T asset) where T : class => Shelf<T>.Current.Loaded[(bundle, name)] = asset;

    /// <summary>Registers a template under its asset name.</summary>
    public static void Register(string bundle, string name, Func<Node> build) => Register(bundle, name, new Template(name, build));

    public static void AddSource<T>(IAssetSource<T> source) where T : class => Shelf<T>.Current.Sources.Add(source);

    public static T? Load<T>(string bundle, string? name) where T : class
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var shelf = Shelf<T>.Current;
        if (shelf.Loaded.TryGetValue((bundle, name), out var known))
        {
            return known;
        }

        foreach (var source in shelf.Sources)
        {
            if (source.Find(bundle, name) is { } asset)
            {
                return shelf.Loaded[(bundle, name)] = asset;
            }
        }

        // A miss is not stored, so a source added later can still supply the name.
        return null;
    }

    /// <summary>In a path, everything before the last slash is the bundle.</summary>
    public static T? Load<T>(string path) where T : class
    {
        // "ui/icons/star" gives bundle "ui/icons" and name "star". Without a slash the index is
        // -1, so the bundle is empty and the name is the whole path.
        var slash = path.LastIndexOf('/');
        return Load<T>(path[..Math.Max(slash, 0)], path[(slash + 1)..]);
    }

    public static AssetLoad<T> LoadAsync<T>(string bundle, string? name) where T : class => new(Load<T>(bundle, name));

    public static AssetLoad<T> LoadAsync<T>(string path) where T : class => new(Load<T>(path));

    private sealed class Shelf<T> where T : class
    {
        private static readonly PerRun<Shelf<T>> sShelf = new(() => new Shelf<T>());

        public static Shelf<T> Current => sShelf.Value;

        public Dictionary<(string Bundle, string Name), T> Loaded { get; } = [];
        public List<IAssetSource<T>> Sources { get; } = [];
    }
}
