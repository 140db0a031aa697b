using Workshop.Platform.Presentation;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Presentation;

public sealed class AudioTests : EngineTest
{
    private sealed class FakeOutput : IAudioOutput
    {
        public List<(string Clip, float Volume)> OneShots { get; } = new();

        public void PlayOneShot(string clip, float volume) => OneShots.Add((clip, volume));

        public void Play(AudioSource source) { }

        public void Pause(AudioSource source) { }

        public void Stop(AudioSource source) { }

        public float ClipLength(string clip) => clip == "tick" ? 0.5f : 0f;
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Mixer_volume_in_decibels_scales_one_shots(float decibels, float expected)
    {
        var output = new FakeOutput();
        AudioSystem.Of(World).Output = output;
        AudioSource source = null!;
        Build(w => source = w.CreateObject("Speaker").AddComponent<AudioSource>());

        Assert.True(AudioSystem.Of(World).Mixer.SetFloat(AudioMixer.MasterParameter, decibels));
        source.PlayOneShot("coin");
        Assert.Equal(expected, output.OneShots.Single().Volume, 4);
    }

    [Fact]
    public void Unknown_mixer_parameter_is_refused()
    {
        Assert.False(AudioSystem.Of(World).Mixer.SetFloat("Music", -10f));
        Assert.False(AudioSystem.Of(World).Mixer.GetFloat("Music", out _));
    }

    [Fact]
    public void Playing_state_follows_play_pause_stop_and_the_clip_length()
    {
        AudioSystem.Of(World).Output = new FakeOutput();
        AudioSource source = null!;
        Build(w =>
        {
            source = w.CreateObject("Machine").AddComponent<AudioSource>();
            source.Clip = "tick";
        });

        source.Play();
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Host.Step(2, 0.3f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Host.Step(2, 0.3f);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioSystem.Of(World).Playing);
    }
}
