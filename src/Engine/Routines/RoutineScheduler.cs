/*
 * Drives iterator-based routines for one world. Start runs a routine up to its first wait; from
 * then on ResumeFrame and ResumeFixed walk the shared list and advance the routines whose wait is
 * over. Advance steps the innermost enumerator on the routine's stack, and SetWait turns what it
 * yielded into a wait kind that IsReady tests on later passes. However a routine ends, by running
 * out, throwing or being stopped, it goes through Finish, which keeps the list and the owner's
 * routineCount in step.
 */
using System.Collections;

namespace Ringfall.Engine;

/// <summary>Runs routines: the first part at once, then each part when its wait is over, in the frame's routine pass.</summary>
internal sealed class RoutineScheduler
{
    private readonly World world;
    private readonly PhaseList<Coroutine> running = new(r => r.slot, (r, s) => r.slot = s);

    public RoutineScheduler(World world)
    {
        this.world = world;
    }

    public int Count => running.LiveCount;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var handle = new Coroutine { owner = owner };
        handle.stack.Push(routine);
        // Counted and listed before the first Advance, because a routine with no wait finishes
        // inside that call and Finish then undoes both. The handle returned may therefore already
        // be done.
        owner.routineCount++;
        running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(Coroutine handle) => Finish(handle);

    public void StopAll(Component owner)
    {
        if (owner.routineCount == 0)
        {
            return;
        }
        // Finish lowers routineCount, so the walk ends once the owner's last routine is stopped
        // rather than at the end of the list.
        for (int i = 0; i < running.Count && owner.routineCount > 0; i++)
        {
            var r = running[i];
            if (r != null && r.owner == owner)
            {
                Finish(r);
            }
        }
    }

    public void ResumeFrame() => Resume(fixedStep: false);

    public void ResumeFixed() => Resume(fixedStep: true);

    private void Resume(bool fixedStep)
    {
        if (running.LiveCount == 0)
        {
            return;
        }
        var time = world.Time;
        int frame = time.frameCount;
        running.BeginPass();
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var r = running[i];
                if (r == null || r.finished)
                {
                    continue;
                }
                // Each pass takes only its own kind: the fixed pass skips all but Fixed waits, and
                // the frame pass skips those.
                if (fixedStep != (r.wait == Coroutine.WaitKind.Fixed))
                {
                    continue;
                }
                if (!fixedStep && r.yieldedFrame >= frame)
                {
                    // A routine never resumes in the frame it yielded in.
                    continue;
                }
                if (IsReady(r, time))
                {
                    Advance(r);
                }
            }
        }
        finally
        {
            // Runs even if an exception escapes the loop, so a begun pass is closed in every case.
            running.EndPass();
        }
    }

    /// <summary>
    /// Times are compared with a margin of a microsecond, so rounding in the summed clock does not
    /// cost an extra frame: a 0.5 s wait yielded at 10.0 has resumeAt 10.5 and is ready from
    /// 10.499999.
    /// </summary>
    private static bool IsReady(Coroutine r, TimeState time) => r.wait switch
    {
        Coroutine.WaitKind.Frame => true,
        Coroutine.WaitKind.Fixed => true,
        Coroutine.WaitKind.Scaled => time.timeAsDouble >= r.resumeAt - 1e-6,
        Coroutine.WaitKind.Realtime => time.realtimeSinceStartupAsDouble >= r.resumeAt - 1e-6,
        Coroutine.WaitKind.Until => SafeCondition(r),
        Coroutine.WaitKind.While => !SafeCondition(r),
        Coroutine.WaitKind.Routine => r.awaited == null || r.awaited.finished,
        _ => true,
    };

    private static bool SafeCondition(Coroutine r)
    {
        try
        {
            return r.condition!();
        }
        catch (Exception e)
        {
            Log.Error(r.owner + " routine condition: " + e);
            return true;
        }
    }

    /// <summary>
    /// Loops until the routine waits or ends. A nested enumerator starts in the same call, and when
    /// it runs out its parent continues at once, with no frame lost between them.
    /// </summary>
    private void Advance(Coroutine r)
    {
        while (!r.finished)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; its parents do not
                // get to catch it.
                Log.Error(r.owner + " routine: " + e);
                Finish(r);
                return;
            }
            // Must come before the stack is used again: Finish has emptied it, so Pop would throw.
            if (r.finished)
            {
                // The routine stopped itself (or its object) while it ran.
                return;
            }
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    Finish(r);
                    return;
                }
                continue;
            }
            if (SetWait(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested routine was pushed).</summary>
    private bool SetWait(Coroutine r, object? yielded)
    {
        var time = world.Time;
        // Stamped on each yield; the frame pass compares it with the current frame, so even a
        // zero-second wait lasts until the next frame.
        r.yieldedFrame = time.frameCount;
        r.condition = null;
        r.awaited = null;
        switch (yielded)
        {
            case null:
                r.wait = Coroutine.WaitKind.Frame;
                return true;
            case WaitForSeconds seconds:
                r.wait = Coroutine.WaitKind.Scaled;
                r.resumeAt = time.timeAsDouble + seconds.seconds;
                return true;
            case WaitForSecondsRealtime real:
                r.wait = Coroutine.WaitKind.Realtime;
                r.resumeAt = time.realtimeSinceStartupAsDouble + real.seconds;
                return true;
            case WaitForFixedUpdate:
                r.wait = Coroutine.WaitKind.Fixed;
                return true;
            case WaitUntil until:
                r.wait = Coroutine.WaitKind.Until;
                r.condition = until.condition;
                return true;
            case WaitWhile whileWait:
                r.wait = Coroutine.WaitKind.While;
                r.condition = whileWait.condition;
                return true;
            case Coroutine other:
                r.wait = Coroutine.WaitKind.Routine;
                r.awaited = other;
                return true;
            // Tested after the wait types and Coroutine, none of which is an enumerator; the
            // pushed one becomes the top that Advance steps next.
            case IEnumerator nested:
                r.stack.Push(nested);
                return false;
            default:
                // Anything else (a number, say) waits one frame, as engines of this kind do.
                r.wait = Coroutine.WaitKind.Frame;
                return true;
        }
    }

    // Safe to call twice: a routine that stops its own object and then throws reaches here again from Advance.
    private void Finish(Coroutine r)
    {
        if (r.finished)
        {
            return;
        }
        // Set before the rest so that a second call returns early and routineCount drops only once
        // per routine; Advance and routines awaiting this one read the same flag.
        r.finished = true;
        r.owner.routineCount--;
        r.stack.Clear();
        r.condition = null;
        r.awaited = null;
        running.Remove(r);
    }
}
