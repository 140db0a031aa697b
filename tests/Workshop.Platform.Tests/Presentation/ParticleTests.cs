using Workshop.Platform.Presentation;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Presentation;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void Emits_at_its_rate_and_keeps_playing_until_the_last_particle_dies()
    {
        ParticleSystem particles = null!;
        Build(w =>
        {
            particles = w.CreateObject("Sparks").AddComponent<ParticleSystem>();
            particles.Rate = 10f;
            particles.Lifetime = 0.5f;
        });

        particles.Play();
        Host.Step(10, 0.1f);
        Assert.InRange(particles.Particles.Count, 4, 6);

        particles.Stop();
        Assert.True(particles.IsPlaying);
        Host.Step(6, 0.1f);
        Assert.False(particles.IsPlaying);
        Assert.Empty(particles.Particles);
    }
}
