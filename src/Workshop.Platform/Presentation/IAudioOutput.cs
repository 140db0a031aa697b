namespace Workshop.Platform.Presentation;

/// <summary>
/// Plays sound for real. The desktop installs one on <see cref="AudioSystem.Output"/>; without it audio sources keep
/// their state and stay silent, so the game runs the same headless.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Fires a clip once at a linear volume (mixer already applied).</summary>
    void PlayOneShot(string clip, float volume);

    /// <summary>Starts (or resumes) a source's clip; the output reads its clip, loop flag and effective volume.</summary>
    void Play(AudioSource source);

    void Pause(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>A clip's length in seconds, or 0 when the output does not know it.</summary>
    float ClipLength(string clip);
}
