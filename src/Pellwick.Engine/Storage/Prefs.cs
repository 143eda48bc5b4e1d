using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Engine.Storage;

/// <summary>Small values that stay on this device. Changes reach the disk at <see cref="Flush"/> and when the game quits.</summary>
/// <remarks>
/// Each write keeps the file that it replaces beside it as the last good copy (<see cref="BACKUP_SUFFIX"/>), which is read when the
/// file itself cannot be. An unreadable file is set aside, never written over.
/// </remarks>
public static class Prefs
{
    public const string FILE_NAME = "preferences.json";
    public const string BACKUP_SUFFIX = ".bak";
    public const string SET_ASIDE_SUFFIX = ".corrupt";

    private const int MOST_SET_ASIDE = 100;

    private static readonly JsonSerializerSettings sFormat = new() { DateParseHandling = DateParseHandling.None, Formatting = Formatting.Indented };
    private static readonly PerRun<Store> sStore = new(Open);

    private enum Reading
    {
        Missing,
        Whole,
        Unreadable,
    }

    /// <summary>
    /// Where the preferences were put when neither they nor their last good copy could be read at start-up, so that the run began
    /// without any of them; null when nothing was lost.
    /// </summary>
    public static string? LostFile => sStore.Value.LostFile;

    private static string? FilePath => Runtime.Current.Host.ProfileDirectory is { } folder ? Path.Combine(folder, FILE_NAME) : null;

    private static Dictionary<string, string> Values => sStore.Value.Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        var store = sStore.Value;
        store.IsDirty |= store.Values.GetValueOrDefault(key) != value;
        store.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        var store = sStore.Value;
        store.IsDirty |= store.Values.Remove(key);
    }

    public static void DeleteAll()
    {
        var store = sStore.Value;
        store.Values.Clear();
        store.IsDirty = true;
    }

    /// <summary>Writes the changes. The file that this replaces becomes the last good copy, if this run has found it whole.</summary>
    public static void Flush()
    {
        var store = sStore.Value;
        if (!store.IsDirty || FilePath is not { } path)
        {
            return;
        }

        try
        {
            AtomicFile.Write(path, JsonConvert.SerializeObject(store.Values, sFormat), store.IsFileWhole ? path + BACKUP_SUFFIX : null);
            (store.IsDirty, store.IsFileWhole) = (false, true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error, path);
        }
    }

    private static Store Open()
    {
        if (FilePath is not { } path)
        {
            return new Store();
        }

        var (reading, values) = Read(path);
        if (reading == Reading.Whole)
        {
            return new Store { Values = values, IsFileWhole = true };
        }

        var damaged = reading == Reading.Unreadable ? SetAside(path) : null;
        var backup = path + BACKUP_SUFFIX;
        (reading, values) = Read(backup);
        if (reading == Reading.Whole)
        {
            // The copy stays as it is until the file has been written again from it.
            Log.Warning(damaged is null
                ? $"[Prefs] {FILE_NAME} is missing, so its last good copy was read."
                : $"[Prefs] {FILE_NAME} is unreadable and was set aside as {damaged}; its last good copy was read instead.");
            return new Store { Values = values, IsDirty = true };
        }

        if (reading == Reading.Unreadable)
        {
            var damagedCopy = SetAside(backup);
            damaged ??= damagedCopy;
        }

        if (damaged is not null)
        {
            Log.Warning($"[Prefs] {FILE_NAME} and its last good copy are unreadable, so all is lost; the file was set aside as {damaged}.");
        }

        return new Store { LostFile = damaged };
    }

    private static (Reading, Dictionary<string, string>) Read(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return (Reading.Missing, []);
            }

            var values = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path), sFormat)
                ?? throw new JsonException("The file is empty.");
            return (Reading.Whole, values);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] {Path.GetFileName(path)} is unreadable: {error.Message}");
            return (Reading.Unreadable, []);
        }
    }

    /// <returns>Where the file now is. An earlier damaged file is kept too: it may be the one that still holds the account.</returns>
    private static string SetAside(string path)
    {
        for (var number = 1; number <= MOST_SET_ASIDE; number++)
        {
            var target = number == 1 ? path + SET_ASIDE_SUFFIX : $"{path}.{number}{SET_ASIDE_SUFFIX}";
            if (File.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[Prefs] {Path.GetFileName(path)} could not be set aside: {error.Message}");
                break;
            }
        }

        return path;
    }

    private sealed class Store
    {
        public Dictionary<string, string> Values { get; init; } = [];
        public bool IsDirty { get; set; }

        /// <summary>This run has read the file or written it, so it may become the last good copy when it is replaced.</summary>
        public bool IsFileWhole { get; set; }

        public string? LostFile { get; init; }
    }
}
