using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Engine.Storage;

/// <summary>Small values that stay on this device. Changes reach the disk at <see cref="Flush"/> and when the game quits.</summary>
/// <remarks>
/// Each write keeps the file that it replaces beside it as the last good copy (<see cref="BACKUP_SUFFIX"/>), which is read when the
/// file itself cannot be. An unreadable file is set aside before anything takes its place.
/// </remarks>
public static class Prefs
{
    public const string FILE_NAME = "preferences.json";
    public const string BACKUP_SUFFIX = ".bak";
    public const string SET_ASIDE_SUFFIX = ".corrupt";

    private const string LOST_FILE_KEY = "Prefs_LostFile";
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
    /// Where the preferences were put when neither they nor their last good copy could be read at start-up, so that a run began
    /// without any of them; null when nothing was lost. It is written down with the first file of the new preferences and kept
    /// until <see cref="ForgetLostFile"/>.
    /// </summary>
    public static string? LostFile => GetString(LOST_FILE_KEY) is { Length: > 0 } path ? path : null;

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

    public static void ForgetLostFile() => Delete(LOST_FILE_KEY);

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

        if (store.IsHeld)
        {
            Log.Warning($"[Prefs] Changes are not written, so as not to write over the damaged {FILE_NAME}.");
            return;
        }

        try
        {
            AtomicFile.Write(path, JsonConvert.SerializeObject(store.Values, sFormat), store.IsFileWhole ? path + BACKUP_SUFFIX : null);
            (store.IsDirty, store.IsFileWhole) = (false, true);
            Changed(path);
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

        var backup = path + BACKUP_SUFFIX;
        var (reading, values) = Read(path);
        if (reading == Reading.Whole)
        {
            // Left by a start that died while setting its damage aside; a folder would fail every write that keeps the last good copy,
            // and a file would be dropped by it.
            if (IsMovedAside(backup))
            {
                SetAside(backup);
            }

            return new Store { Values = values, IsFileWhole = true };
        }

        var (copyReading, copyValues) = Read(backup);
        if (copyReading == Reading.Whole)
        {
            // The copy stays as it is until the file has been written again from it.
            var damaged = reading == Reading.Unreadable ? SetAside(path) : null;
            Log.Warning(damaged is null
                ? $"[Prefs] {FILE_NAME} is missing, so its last good copy was read."
                : $"[Prefs] {FILE_NAME} is unreadable and was set aside as {damaged}; its last good copy was read instead.");
            return new Store { Values = copyValues, IsDirty = true };
        }

        return reading == Reading.Missing && copyReading == Reading.Missing ? new Store() : Lose(path, reading == Reading.Unreadable ? path : backup);
    }

    /// <summary>
    /// Begins again from nothing, with the news of the loss written down before any damage leaves its place, so that a crash at any
    /// moment leaves the next start either the news or the damage to find again.
    /// </summary>
    /// <param name="lost">The damaged file or folder that the news tells of: the preferences, or their copy when they are missing.</param>
    private static Store Lose(string path, string lost)
    {
        var backup = path + BACKUP_SUFFIX;

        // The news goes where a file can be written over in one step, which a folder, or a file that cannot be copied first, cannot.
        string[] places = [path, backup];
        var moved = places.Where(IsMovedAside).ToHashSet();
        var slot = moved.Contains(path) ? backup : path;
        Dictionary<string, string> values, copies;
        try
        {
            if (moved.Contains(slot))
            {
                Move(slot, FreeName(slot));
            }

            // Damaged files are copied aside before the news is written, and the rest moved aside after it, so that until then the
            // damage stays where the next start looks for it. A copy left by a start that died is not made again.
            copies = places.Where(place => File.Exists(place) && !moved.Contains(place)).ToDictionary(static place => place, KeepCopy);
            values = new Dictionary<string, string> { [LOST_FILE_KEY] = copies.GetValueOrDefault(lost) ?? FreeName(lost) };
            AtomicFile.Write(slot, JsonConvert.SerializeObject(values, sFormat));
            Changed(slot);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing may be written over damage that could not be kept, so the next start meets it again.
            Log.Warning($"[Prefs] {FILE_NAME} and its last good copy are unreadable, and the damage could not be set aside: {error.Message}");
            return new Store { Values = { [LOST_FILE_KEY] = lost }, IsHeld = true };
        }

        foreach (var place in places)
        {
            if (place != slot && moved.Contains(place))
            {
                SetAside(place);
            }
            else if (place != slot && copies.ContainsKey(place))
            {
                Remove(place);
            }
        }

        Log.Warning($"[Prefs] {FILE_NAME} and its last good copy are unreadable, so all is lost; the damage was set aside as {values[LOST_FILE_KEY]}.");
        return new Store { Values = values, IsDirty = slot != path, IsFileWhole = slot == path };
    }

    private static (Reading, Dictionary<string, string>) Read(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Log.Warning($"[Prefs] {Path.GetFileName(path)} is unreadable: it is a folder.");
                return (Reading.Unreadable, []);
            }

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

    /// <summary>A folder, or a file that this run may not read (one left by a run under another user), which can only be moved.</summary>
    private static bool IsMovedAside(string path)
    {
        if (Directory.Exists(path))
        {
            return true;
        }

        try
        {
            using var file = File.Exists(path) ? File.OpenRead(path) : null;
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <returns>Where the file or folder now is, or its old place if it could not be moved.</returns>
    private static string SetAside(string path)
    {
        try
        {
            var target = FreeName(path);
            Move(path, target);
            return target;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] {Path.GetFileName(path)} could not be set aside: {error.Message}");
            return path;
        }
    }

    /// <returns>The copy of the damaged file, which an earlier copy of the same bytes serves as.</returns>
    private static string KeepCopy(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var name = FirstName(path, name => !Directory.Exists(name) && (!File.Exists(name) || HoldsBytes(name, bytes)));
        if (!File.Exists(name))
        {
            AtomicFile.Write(name, bytes);
            Changed(name);
        }

        return name;
    }

    /// <returns>False too for an earlier copy that this run may not read, which is then left as it is.</returns>
    private static bool HoldsBytes(string path, byte[] bytes)
    {
        try
        {
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <remarks>An earlier damaged file is kept too: it may be the one that still holds the account.</remarks>
    private static string FreeName(string path) => FirstName(path, static name => !File.Exists(name) && !Directory.Exists(name));

    private static string FirstName(string path, Func<string, bool> fits)
    {
        for (var number = 1; number <= MOST_SET_ASIDE; number++)
        {
            var name = number == 1 ? path + SET_ASIDE_SUFFIX : $"{path}.{number}{SET_ASIDE_SUFFIX}";
            if (fits(name))
            {
                return name;
            }
        }

        throw new IOException($"Every name for setting {Path.GetFileName(path)} aside is taken.");
    }

    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
            Changed(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Prefs] {Path.GetFileName(path)} could not be removed once set aside: {error.Message}");
        }
    }

    private static void Move(string path, string target)
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        Changed(target);
    }

    private static void Changed(string path) => Runtime.Current.Host.Find<PrefsProbe>()?.Changed(path);

    private sealed class Store
    {
        public Dictionary<string, string> Values { get; init; } = [];
        public bool IsDirty { get; set; }

        /// <summary>This run has read the file or written it, so it may become the last good copy when it is replaced.</summary>
        public bool IsFileWhole { get; set; }

        /// <summary>The damage could not be set aside, so nothing may be written over it.</summary>
        public bool IsHeld { get; init; }
    }
}
