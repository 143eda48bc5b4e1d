/*
 * Holds the server's settings in memory and keeps them in step with a JSON file. Current compares
 * the file's write time with mReadStamp at each read and reloads when they differ, while Edit
 * changes a copy and stores it through a draft file. Both work under mLock, which guards mSettings
 * and mReadStamp. The constructor writes the defaults when there is no file yet.
 */
using System.Text.Json;

namespace Pellwick.Backend.Configuration;

/// <summary>Keeps the settings on disk and notices edits. A broken file is reported and the last good settings stay.</summary>
internal sealed class SettingsFile
{
    private static readonly JsonSerializerOptions sFormat = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
    };

    private readonly string mPath;
    private readonly Action<Exception>? mOnError;
    private readonly Lock mLock = new();
    private BackendSettings mSettings = new();
    private DateTime mReadStamp;

    public SettingsFile(string path, Action<Exception>? onError)
    {
        mPath = path;
        mOnError = onError;
        Array.ForEach([path, Draft(path)], OwnerOnly.Tighten);
        if (!File.Exists(path))
        {
            Store(mSettings);
        }
    }

    /// <summary>A snapshot, to be read only.</summary>
    public BackendSettings Current
    {
        get
        {
            lock (mLock)
            {
                var stamp = File.GetLastWriteTimeUtc(mPath);
                if (stamp != mReadStamp)
                {
                    // Noted before the parse, so a broken file is reported once for each new write
                    // time, not at every read.
                    mReadStamp = stamp;
                    Reload();
                }

                return mSettings;
            }
        }
    }

    public void Edit(Action<BackendSettings> edit)
    {
        lock (mLock)
        {
            // The round trip through JSON gives a separate copy, so snapshots already handed out
            // do not change and an edit that throws leaves the settings as they were. Current
            // enters mLock again, which the same thread may do.
            var copy = Parse(JsonSerializer.Serialize(Current, sFormat));
            edit(copy);
            Store(copy);
        }
    }

    public static string Draft(string path) => path + ".new";

    private static BackendSettings Parse(string text)
    {
        var settings = JsonSerializer.Deserialize<BackendSettings>(text, sFormat) ?? throw new JsonException("The settings are null.");
        // A null list of lines fails here, as does a count below 1, but an empty list passes.
        var isSound = settings.Config.Values.All(document => document is not null)
            && settings.Coupons.Values.Append(settings.WelcomeGift).All(lines => lines?.All(line => line is { Count: > 0 }) == true);
        return isSound ? settings : throw new JsonException("A document or a reward line is empty.");
    }

    private void Reload()
    {
        try
        {
            mSettings = Parse(File.ReadAllText(mPath));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            mOnError?.Invoke(new SettingsNotAppliedException(mPath, error));
        }
    }

    private void Store(BackendSettings settings)
    {
        // The settings take the draft's mode, so the draft is made anew as the owner's alone, also over one that a killed server left.
        var draft = Draft(mPath);
        File.Delete(draft);
        OwnerOnly.CreateFile(draft);
        File.WriteAllText(draft, JsonSerializer.Serialize(settings, sFormat));
        // The draft is complete before it replaces the settings, so a failed write leaves the old
        // file in place.
        File.Move(draft, mPath, overwrite: true);
        mSettings = settings;
        // Without the new stamp, the next read would reload what was just written.
        mReadStamp = File.GetLastWriteTimeUtc(mPath);
    }
}
