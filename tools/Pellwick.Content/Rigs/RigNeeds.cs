namespace Pellwick.Content.Rigs;

/// <summary>The clips that the battle plays on a kind of unit, each with the event that it waits for, if any.</summary>
public sealed class RigNeeds(params (string Clip, string? Event)[] clips)
{
    private readonly (string Clip, string? Event)[] mClips = clips;

    public static RigNeeds Unit { get; } = new(("idle", null), ("move", null), ("die", null));

    public RigNeeds And(params (string Clip, string? Event)[] more) => new([.. mClips, .. more]);

    public IEnumerable<string> FaultsOf(RigData rig)
    {
        foreach (var (name, eventName) in mClips)
        {
            if (rig.FindClip(name) is not { } clip)
            {
                yield return $"{rig.Name} lacks the clip {name}";
            }
            else if (eventName != null && !clip.Events.Any(e => e.Name == eventName))
            {
                yield return $"the clip {name} of {rig.Name} lacks the event {eventName}";
            }
        }

        // The battle counts every clip with "attack" in its name, and draws one of attack1 to attackN. A unit that needs an
        // unnumbered one, as the raid boss does, picks its attacks by name.
        var variants = mClips.Any(clip => clip.Clip.EndsWith("attack", StringComparison.Ordinal))
            ? 1
            : rig.Clips.Count(clip => clip.Name.Contains("attack", StringComparison.OrdinalIgnoreCase));
        if (mClips.Any(clip => clip.Clip == "attack1") && Enumerable.Range(1, variants).Any(n => rig.FindClip($"attack{n}") == null))
        {
            yield return $"the attack clips of {rig.Name} must be numbered from 1 without a gap";
        }
    }
}
