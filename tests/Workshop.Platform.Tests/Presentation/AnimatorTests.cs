using Workshop.Platform.Presentation;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Presentation;

public sealed class AnimatorTests : EngineTest
{
    private Animator MakeAnimator()
    {
        Animator animator = null!;
        Build(w =>
        {
            animator = w.CreateObject("Worker").AddComponent<Animator>();
            animator.AddState("Idle", 2f);
            animator.AddState("Walk", 1.2f);
            animator.AddState("Throw", 0.8f, loop: false).Next = "Idle";
            animator.AddTransition(new AnimatorTransition("Idle", "Walk", "Speed", AnimatorConditionMode.Greater, 0.1f));
            animator.AddTransition(new AnimatorTransition("Walk", "Idle", "Speed", AnimatorConditionMode.Less, 0.1f));
            animator.AddTransition(new AnimatorTransition(null, "Throw", "Throw", AnimatorConditionMode.Trigger));
        });
        return animator;
    }

    [Fact]
    public void Parameters_drive_transitions_and_the_state_length_reads_on_layer_zero()
    {
        var animator = MakeAnimator();
        Host.Step();
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).Length);

        animator.SetFloat("Speed", 1f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(1.2f, animator.GetCurrentAnimatorStateInfo(0).Length);

        animator.SetFloat("Speed", 0f);
        Assert.Equal("Idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void A_trigger_is_consumed_and_a_one_shot_state_returns_when_it_ends()
    {
        var animator = MakeAnimator();
        animator.SetTrigger("Throw");
        Assert.Equal("Throw", animator.CurrentState!.Name);

        Host.Step(3, 0.2f);
        Assert.Equal("Throw", animator.CurrentState!.Name);
        Host.Step(2, 0.2f);
        Assert.Equal("Idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_an_unknown_state_is_only_a_warning()
    {
        var animator = MakeAnimator();
        animator.SetFloat("Speed", 1f);
        Host.Step(1, 0.2f);
        animator.Play("Walk");
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Host.Step(3, 0.2f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        animator.Play("Dance");
        Assert.Equal("Walk", animator.CurrentState!.Name);
        Assert.Contains(Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Dance", StringComparison.Ordinal));
    }

    [Fact]
    public void Copies_have_their_own_parameters()
    {
        var animator = MakeAnimator();
        var copy = World.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        copy.SetFloat("Speed", 1f);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal("Idle", animator.CurrentState!.Name);
        Assert.Equal("Walk", copy.CurrentState!.Name);
    }
}
