namespace Workshop.Platform.Presentation;

/// <summary>The world's audio: the mixer, the output (none when headless) and the sources now playing.</summary>
public sealed class AudioSystem
{
    private readonly HashSet<AudioSource> _playing = new();

    public AudioMixer Mixer { get; } = new();

    /// <summary>Where sound goes; null plays nothing.</summary>
    public IAudioOutput? Output { get; set; }

    public IReadOnlyCollection<AudioSource> Playing => _playing;

    public static AudioSystem Of(World world) => world.GetOrAddSystem(_ => new AudioSystem());

    internal void MarkPlaying(AudioSource source, bool playing)
    {
        if (playing) _playing.Add(source);
        else _playing.Remove(source);
    }
}
