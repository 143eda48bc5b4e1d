using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Engine.Storage;

/// <summary>Small values that stay on this device. Changes reach the disk at <see cref="Flush"/> and when the game quits.</summary>
public static class Prefs
{
    private const string FILE_NAME = "preferences.json";

    private static readonly JsonSerializerSettings sFormat = new() { DateParseHandling = DateParseHandling.None, Formatting = Formatting.Indented };
    private static readonly PerRun<Dictionary<string, string>> sValues = new(Read);
    private static readonly PerRun<bool> sIsDirty = new();

    private static string? FilePath => Runtime.Current.Host.ProfileDirectory is { } folder ? Path.Combine(folder, FILE_NAME) : null;

    public static bool Has(string key) => sValues.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => sValues.Value.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        sIsDirty.Value |= sValues.Value.GetValueOrDefault(key) != value;
        sValues.Value[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => sIsDirty.Value |= sValues.Value.Remove(key);

    public static void DeleteAll()
    {
        sValues.Value.Clear();
        sIsDirty.Value = true;
    }

    public static void Flush()
    {
        if (!sIsDirty.Value || FilePath is not { } path)
        {
            return;
        }

        try
        {
            AtomicFile.Write(path, JsonConvert.SerializeObject(sValues.Value, sFormat));
            sIsDirty.Value = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error, path);
        }
    }

    private static Dictionary<string, string> Read()
    {
        if (FilePath is not { } path || !File.Exists(path))
        {
            return [];
        }

        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path), sFormat)
                ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException error)
        {
            File.Move(path, path + ".corrupt", overwrite: true);
            Log.Warning($"[Prefs] {FILE_NAME} is unreadable and was set aside: {error.Message}");
            return [];
        }
    }
}
