namespace Workshop.Platform.Presentation;

/// <summary>
/// A sound emitter: a named clip (synthesised by the desktop), volume, loop flag and mixer group. Its playing
/// state is kept here so it reads the same with or without an audio output. A non-looping clip stops being
/// "playing" when its length (as the output reports it) has passed in real time.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _playing;
    private bool _paused;
    private double _startedAt;
    private float _volume = 1f;

    public string? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer parameter this source is routed through, besides the master level.</summary>
    public string? MixerGroup { get; set; }

    public bool IsPaused => _paused;

    public bool IsPlaying
    {
        get
        {
            if (!_playing || _paused) return false;
            if (Loop || Clip is null) return true;
            float length = System.Output?.ClipLength(Clip) ?? 0f;
            if (length <= 0f || World.Clock.RealTime - _startedAt < length) return true;
            _playing = false;
            System.MarkPlaying(this, false);
            return false;
        }
    }

    /// <summary>Volume after the mixer, as the output should play it.</summary>
    public float EffectiveVolume => _volume * System.Mixer.Gain(MixerGroup);

    private AudioSystem System => AudioSystem.Of(World);

    public void Play()
    {
        if (!IsAlive) return;
        if (_paused)
        {
            _paused = false;
        }
        else
        {
            _startedAt = World.Clock.RealTime;
        }

        _playing = true;
        System.MarkPlaying(this, true);
        System.Output?.Play(this);
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        System.Output?.Pause(this);
    }

    public void UnPause()
    {
        if (_paused) Play();
    }

    public void Stop()
    {
        if (!_playing && !_paused) return;
        _playing = false;
        _paused = false;
        System.MarkPlaying(this, false);
        System.Output?.Stop(this);
    }

    /// <summary>Fires a clip over whatever this source is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (!IsAlive) return;
        System.Output?.PlayOneShot(clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCopied()
    {
        _playing = false;
        _paused = false;
    }
}
