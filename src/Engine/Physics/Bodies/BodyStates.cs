namespace Ringfall.Engine.Physics;

/// <summary>
/// What a step knows of each body, by registry index, with one more slot after the last for the static world:
/// its pose and mass (<see cref="SolverBody"/>), what the solver moves (<see cref="BodyMotion"/>), its serial,
/// how many colliders it carries, whether a working joint holds it and the articulated object it belongs to.
/// Also wakes resting bodies mid-step.
/// </summary>
internal sealed class BodyStates
{
    private const float SleepSpeed = 0.05f;
    private const float SleepSpin = 0.1f;

    private readonly PhysicsRegistry registry;

    public SolverBody[] solver = new SolverBody[65];
    public BodyMotion[] motion = new BodyMotion[65];
    public int[] ids = new int[65];

    /// <summary>The articulated object of each body (see <see cref="RigidBody.group"/>); 0 for the static world.</summary>
    public int[] group = new int[65];
    public int[] colliderCounts = new int[65];
    public bool[] jointed = new bool[65];

    /// <summary>Whether each body moved in this step's integration, apart so the colliders' pass reads little.</summary>
    public bool[] moved = new bool[65];

    /// <summary>
    /// Per body, kept beside the solver's for the passes over every pair: whether the impulses never move it this
    /// step (kinematic, or the static world), and whether it rests (<see cref="SolverBody.sleeping"/>).
    /// </summary>
    public bool[] held = new bool[65];
    public bool[] resting = new bool[65];

    /// <summary>
    /// The bodies the mass and the integration still work on, in registry order: dynamic and resting ones, and
    /// kinematic ones given a move. The other kinematic bodies are done with as they are read.
    /// </summary>
    public int[] active = new int[65];
    public int activeCount;

    public BodyStates(PhysicsRegistry registry)
    {
        this.registry = registry;
    }

    /// <summary>Makes room for a step over this many bodies and the static slot.</summary>
    public void EnsureCapacity(int bodyCount)
    {
        if (solver.Length >= bodyCount + 1)
        {
            return;
        }
        int size = Math.Max(bodyCount + 1, solver.Length * 2);
        solver = new SolverBody[size];
        motion = new BodyMotion[size];
        ids = new int[size];
        group = new int[size];
        colliderCounts = new int[size];
        jointed = new bool[size];
        moved = new bool[size];
        held = new bool[size];
        resting = new bool[size];
        active = new int[size];
    }

    /// <summary>Whether a body moves fast enough to wake what it touches, or to stay awake itself.</summary>
    public static bool Moving(in BodyMotion m) =>
        m.v.LengthSquared() > SleepSpeed * SleepSpeed || m.w.LengthSquared() > SleepSpin * SleepSpin;

    /// <summary>Wakes a resting body in the middle of a step, so it takes the blow it is about to get.</summary>
    public void WakeNow(int i)
    {
        ref SolverBody s = ref solver[i];
        if (!s.sleeping)
        {
            return;
        }
        registry.bodies[i].WakeUp();
        s.sleeping = false;
        resting[i] = false;
        s.kind = SolverBody.Dynamic;
        motion[i] = MassProperties.FreeMotion(s);
    }

    /// <summary>Wakes a resting body jointed to a moving one.</summary>
    public void WakeIfPushed(int resting, int other)
    {
        if (solver[resting].sleeping && Moving(motion[other]))
        {
            WakeNow(resting);
        }
    }
}
