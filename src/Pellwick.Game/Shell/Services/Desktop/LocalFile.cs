/*
 * Loads a JSON value on first use and keeps that one instance, which callers change in place and
 * then write back with Save.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Shell;

/// <summary>A small JSON file in which a desktop form keeps its state. Without a folder the state stays in memory.</summary>
internal sealed class LocalFile<T>(string name, string? directory) where T : class, new()
{
    private readonly string? mPath = directory is null ? null : Path.Combine(directory, name);

    /// <summary>In the profile folder.</summary>
    public LocalFile(string name) : this(name, Runtime.Current.Host.ProfileDirectory)
    {
    }

    public T Value => field ??= Read();

    public void Save()
    {
        try
        {
            // A failed write is only logged, so the change still holds in memory for this
            // instance.
            if (mPath is not null)
            {
                AtomicFile.Write(mPath, JsonConvert.SerializeObject(Value, Formatting.Indented));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error, mPath);
        }
    }

    private T Read()
    {
        try
        {
            // A null path, a missing file and JSON that yields null all end in a new T.
            return (File.Exists(mPath) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(mPath)) : null) ?? new T();
        }
        catch (JsonException error)
        {
            // Parsing needs an existing file, so the path is not null here. Moving it keeps the
            // next Save from overwriting the damaged content.
            File.Move(mPath!, $"{mPath}.corrupt", overwrite: true);
            Log.Warning($"[Services] {name} is unreadable and was set aside: {error.Message}");
            return new T();
        }
    }
}
