namespace Pellwick.Game.Shell;

/// <summary>Sounds of a window's own, for one that wants them when it opens or closes.</summary>
public sealed class WindowSound : Component
{
    public AudioClip? OpenSoundClip { get; init; }
    public AudioClip? CloseSoundClip { get; init; }

    public void PlayOpenSound() => SoundManager.Instance.PlaySound(OpenSoundClip);

    public void PlayCloseSound() => SoundManager.Instance.PlaySound(CloseSoundClip);
}
