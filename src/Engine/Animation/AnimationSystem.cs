namespace Ringfall.Engine.Animation;

/// <summary>The animation pass of the frame: advances every enabled animator, in the order they were enabled.</summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly PhaseList<Animator> animators = new(a => a.systemSlot, (a, s) => a.systemSlot = s);

    /// <summary>Number of animators taking part.</summary>
    public int count => animators.LiveCount;

    /// <summary>Makes room ahead for a number of animators on at once, so their coming and going in play does not grow the list then.</summary>
    public void Reserve(int count) => animators.Reserve(count * 2);

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    /// <inheritdoc/>
    public override void OnAnimate()
    {
        var time = world.Time;
        animators.BeginPass();
        try
        {
            for (int i = 0; i < animators.Count; i++)
            {
                if (animators[i] is not Animator animator)
                {
                    continue;
                }
                float dt = animator.updateMode == AnimatorUpdateMode.UnscaledTime ? time.unscaledDeltaTime : time.deltaTime;
                try
                {
                    animator.Advance(dt);
                }
                catch (Exception e)
                {
                    Log.Error(animator + ": " + e);
                }
            }
        }
        finally
        {
            animators.EndPass();
        }
    }
}
