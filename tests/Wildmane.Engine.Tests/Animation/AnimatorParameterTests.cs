/*
 * Checks how an animator stores its named parameters: declared defaults, writes by type, exact
 * integers and damped floats. Each test acts through the setters and reads back through the
 * getters of a horse animator from TestControllers. Most tests never step the scene, so they show
 * that a write, damped or not, takes effect inside the call itself.
 */
using Wildmane.Engine.Animation;

namespace Wildmane.Engine.Tests.Animation;

public sealed class AnimatorParameterTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts from the
    /// declared defaults and no write leaks into the next.
    /// </summary>
    private readonly Animator animator = new AnimatorRig(TestControllers.Horse()).Animator;

    [Fact]
    public void ParametersStartAtTheirDeclaredValues()
    {
        Assert.True(animator.GetBool("isStanding"));
        Assert.Equal(1f, animator.GetFloat("overallSpeed"));
        Assert.Equal(0, animator.GetInteger("attackCount"));
    }

    /// <summary>
    /// Two ways for a write to miss: the name is not declared, or it is declared with another type.
    /// The label in each row names the case when an assertion fails.
    /// </summary>
    public static TheoryData<string, Action<Animator>> IgnoredWrites => new()
    {
        { "bool that is not declared", a => a.SetBool("isFlying", true) },
        { "float that is not declared", a => a.SetFloat("flySpeed", 3f) },
        { "damped float that is not declared", a => a.SetFloat("flySpeed", 3f, 0.1f, 1f) },
        { "int that is not declared", a => a.SetInteger("comboIndex", 2) },
        { "trigger that is not declared", a => a.SetTrigger("fly") },
        { "bool written as a float", a => a.SetFloat("isStanding", 0f) },
        { "float written as a bool", a => a.SetBool("overallSpeed", false) },
        { "int written as a float", a => a.SetFloat("attackCount", 3f) },
        { "trigger written as a bool", a => a.SetBool("jump", true) },
    };

    [Theory]
    [MemberData(nameof(IgnoredWrites))]
    public void WritesToMissingOrMistypedParametersChangeNothing(string what, Action<Animator> write)
    {
        write(animator);
        // One frame runs so that a write that slipped through could also show as a change of
        // state.
        animator.scene.Frame(0.02f);

        Assert.True(animator.GetBool("isStanding"), what);
        Assert.Equal(1f, animator.GetFloat("overallSpeed"));
        Assert.Equal(0, animator.GetInteger("attackCount"));
        Assert.Equal("Idle", animator.GetCurrentStateName());
        // Reading a name that is not declared gives false or 0 and does not throw.
        Assert.False(animator.GetBool("isFlying"));
        Assert.Equal(0f, animator.GetFloat("flySpeed"));
        Assert.Equal(0, animator.GetInteger("comboIndex"));
    }

    /// <summary>
    /// 16,777,217 is 2^24 + 1, the first positive integer a float cannot hold, so keeping ints in
    /// float storage would return 16,777,216 here.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(16_777_217)]
    [InlineData(-3)]
    public void IntsKeepEveryValueExactly(int value)
    {
        animator.SetInteger("attackCount", value);

        Assert.Equal(value, animator.GetInteger("attackCount"));
    }

    [Theory]
    [InlineData(0.3f, 0.02f, 200)]
    [InlineData(0.1f, 0.02f, 60)]
    [InlineData(1f, 0.05f, 300)]
    public void DampedFloatsApproachTheTargetWithoutOvershooting(float dampTime, float deltaTime, int calls)
    {
        float previous = animator.GetFloat("moveSpeed");
        for (int i = 0; i < calls; i++)
        {
            animator.SetFloat("moveSpeed", 2f, dampTime, deltaTime);
            float now = animator.GetFloat("moveSpeed");
            // Checked at each call, because an overshoot that later settled back would pass a
            // check of the end value alone.
            Assert.True(now >= previous && now <= 2f, $"step {i}: {previous} -> {now}");
            previous = now;
        }

        Assert.Equal(2f, previous, 0.001f);
    }

    [Fact]
    public void DampedFloatMovesPartWayInOneShortStep()
    {
        animator.SetFloat("moveSpeed", 1f, 0.3f, 0.02f);

        float value = animator.GetFloat("moveSpeed");
        // The step is 1/15 of the damping time, so an exponential approach covers about 0.065 of
        // the way; the range leaves room for similar formulas.
        Assert.InRange(value, 0.05f, 0.08f);
    }

    [Fact]
    public void DampedFloatWithAStepMuchLongerThanTheDampingFollowsAtOnce()
    {
        // The controller drives "overallSpeed" with damping 0.3 and a step of 2.2.
        animator.SetFloat("overallSpeed", 0.4f, 0.3f, 2.2f);

        // 2.2 / 0.3 is over seven damping times, which leaves well under 0.001 of the 0.6 gap.
        Assert.Equal(0.4f, animator.GetFloat("overallSpeed"), 0.001f);
    }

    /// <summary>
    /// With no damping time the value jumps to the target of 0.4; with no elapsed time it stays at
    /// its default of 1. Both are compared exactly, so a division by zero giving NaN would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f, 0.4f)]
    [InlineData(0.3f, 0f, 1f)]
    public void DampedFloatEdgeCases(float dampTime, float deltaTime, float expected)
    {
        animator.SetFloat("overallSpeed", 0.4f, dampTime, deltaTime);

        Assert.Equal(expected, animator.GetFloat("overallSpeed"));
    }
}
