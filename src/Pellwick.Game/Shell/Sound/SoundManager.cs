/*
 * Plays music and short sounds. Music runs on a single source, driven by one fade routine that a
 * new request stops and replaces. A one-shot takes a source from the pool, or a new one, and stays
 * in mRunningSources until OnFrame finds it finished or cancelled and queues it for reuse, so a
 * source is never in both collections. OnCreate must run before any music call, since it adds the
 * music source.
 */
namespace Pellwick.Game.Shell;

/// <summary>The game's sound: one music source that changes tracks with a fade, and a pool of one-shots, with a volume for each group.</summary>
public sealed class SoundManager : Service<SoundManager>
{
    public const float MUSIC_ON = 1;
    public const float EFFECTS_ON = 0.5f;

    private const int EFFECT_LIMIT = 10;
    private const float FADE_OUT_SECONDS = 1;
    private const float FADE_RATE = 5;

    private readonly EnumList<EffectSoundType, AudioClip?> mEffectSounds = new(type => Clip($"ui_{type.ToSnakeCase()}"));
    private readonly EnumList<BgmSoundType, AudioClip?> mBgmSounds = new(type => Clip($"music_{type.ToSnakeCase()}"));
    private readonly EnumList<BattleType, AudioClip?> mBattleSounds = new(type => Clip($"battle_{type.ToSnakeCase()}"));
    private readonly AudioClip? mAttackSounds = Clip("attack");
    private readonly EnumList<VolumnGroup, float> mVolumns = new() { [VolumnGroup.Music] = MUSIC_ON, [VolumnGroup.Effect] = EFFECTS_ON };
    private readonly List<RunningAudioSource> mRunningSources = [];
    private readonly Queue<AudioSource> mCachedSources = new();
    private readonly List<AudioSource> mCancelRequests = [];
    private AudioSource mAmbientSource = null!;
    private TaskHandle? mAmbientFadeTask;

    /// <summary>The clip last asked for as music.</summary>
    public AudioClip? LastBGClip { get; private set; }

    public static AudioClip? Clip(string? name) => Assets.Load<AudioClip>(BundleNames.Audio, name);

    public static float GetPeakVolume(AudioClip clip) => clip.Peak;

    public void PlayUISound(EffectSoundType type, bool ignoreLimit = false) => PlaySound(mEffectSounds[type], VolumnGroup.Effect, ignoreLimit);

    public void PlayFightClubSound() => PlaySound(mAttackSounds);

    /// <summary>Every clip is levelled by its peak. An effect is dropped, not queued, while too many others play.</summary>
    public void PlaySound(AudioClip? clip, VolumnGroup volumnGroup = VolumnGroup.Effect, bool ignoreLimit = false)
    {
        // The limit counts all running one-shots, whatever their group, but turns away only
        // effects without ignoreLimit: while ten are running, an eleventh effect is dropped.
        if (clip is null || (volumnGroup == VolumnGroup.Effect && !ignoreLimit && mRunningSources.Count >= EFFECT_LIMIT))
        {
            return;
        }

        var source = mCachedSources.TryDequeue(out var cached) ? cached : CreateOneShotSource();
        source.SetActive(true);
        source.Clip = clip;
        // Dividing by the peak levels the clips: at the default effect volume of 0.5, a clip that
        // peaks at 0.8 gets 0.625, which brings its peak to 0.5. A silent clip has peak 0 and gets
        // volume 0, which avoids the division.
        source.Volume = GetPeakVolume(clip) is > 0 and var peak ? mVolumns[volumnGroup] / peak : 0;
        source.Play();
        mRunningSources.Add(new RunningAudioSource(source, Time.Real, volumnGroup));
    }

    public void PlayBgSound(BgmSoundType type, bool loop = true, float fadeTime = 1) => PlayBgSound(mBgmSounds[type], loop, fadeTime);

    public void PlayBgSound(BattleType type, bool loop = true, float fadeTime = 1) => PlayBgSound(mBattleSounds[type], loop, fadeTime);

    /// <summary>Asking again for the music last asked for does nothing. Null fades to silence.</summary>
    public void PlayBgSound(AudioClip? clip, bool loop = true, float fadeTime = 1)
    {
        if (clip != LastBGClip)
        {
            LastBGClip = clip;
            // An earlier fade left running would go on moving the volume of the same source and
            // could put its own clip over the newer one.
            StopTask(mAmbientFadeTask);
            mAmbientFadeTask = StartTask(FadeOutInSound(clip, loop, fadeTime));
        }
    }

    public void ChangeVolumn(VolumnGroup group, float volumn)
    {
        mVolumns[group] = volumn = Maths.Clamp01(volumn);
        if (group == VolumnGroup.Music)
        {
            mAmbientSource.Volume = volumn;
            return;
        }

        foreach (var running in mRunningSources.Where(running => running.Volumn == VolumnGroup.Effect))
        {
            running.Source.Volume = volumn;
        }
    }

    /// <summary>
    /// Only notes the request: the source keeps its place until the next OnFrame looks it up. A
    /// request for a source that is not running has no effect, as the list is cleared after each
    /// pass.
    /// </summary>
    public void CancelSound(AudioSource source) => mCancelRequests.Add(source);

    public void StopAllSound()
    {
        mAmbientSource.Stop();
        mRunningSources.ForEach(static running => running.Source.Stop());
    }

    public void RestartSound()
    {
        mAmbientSource.Play();
        mRunningSources.ForEach(static running => running.Source.Play());
    }

    protected override void OnCreate() => mAmbientSource = Node.Add<AudioSource>();

    protected override void OnFrame()
    {
        for (var i = mRunningSources.Count - 1; i >= 0; i--)
        {
            var (source, startTime, _) = mRunningSources[i];
            // A source that was merely stopped keeps its place until its clip's length has passed
            // since the start, so RestartSound can still replay it. One still playing past that
            // length is kept too.
            if (mCancelRequests.Contains(source) || (Time.Real - startTime > source.Clip!.Length && !source.IsPlaying))
            {
                mRunningSources.RemoveAt(i);
                source.Clip = null;
                source.SetActive(false);
                mCachedSources.Enqueue(source);
            }
        }

        mCancelRequests.Clear();
    }

    private AudioSource CreateOneShotSource() => Node.Create("RefSource", Node).Add<AudioSource>();

    private Routine FadeOutInSound(AudioClip? clip, bool loop, float fadeTime)
    {
        // With no clip set there is nothing to fade out, so the track starts at once at the full
        // music volume. This also holds for the track that follows a completed change to null.
        var isFirst = mAmbientSource.Clip is null;
        for (var elapsed = 0f; !isFirst && elapsed < FADE_OUT_SECONDS; elapsed += Time.UnscaledDelta)
        {
            FadeTowards(0);
            yield return Wait.Frame;
        }

        mAmbientSource.Clip = clip;
        mAmbientSource.Loop = loop;
        mAmbientSource.Play();
        if (isFirst)
        {
            mAmbientSource.Volume = mVolumns[VolumnGroup.Music];
            yield break;
        }

        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.UnscaledDelta)
        {
            FadeTowards(mVolumns[VolumnGroup.Music]);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Covers a share of the remaining gap each frame: at 0.02 seconds a frame the share is 0.02 ×
    /// 5 = 0.1, so a fade from 1 to 0 runs 1, 0.9, 0.81. Steps shrink near the target, and unscaled
    /// time keeps the fade independent of the game's time scale.
    /// </summary>
    private void FadeTowards(float volume) => mAmbientSource.Volume = Maths.Lerp(mAmbientSource.Volume, volume, Time.UnscaledDelta * FADE_RATE);

    private readonly record struct RunningAudioSource(AudioSource Source, float StartTime, VolumnGroup Volumn);
}
