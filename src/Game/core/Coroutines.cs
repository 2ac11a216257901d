using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>The global routine host "[COROUTINE MANAGER]": routines that outlive the scene that started them.</summary>
public sealed class Coroutines : Component
{
    private static Coroutines? m_instance;
    private static readonly List<Coroutine> startedRoutines = new();

    /// <summary>The host, made (and kept across scene loads) on first use or after its object was destroyed.</summary>
    public static Coroutines instance
    {
        get
        {
            if (!HasInstance)
            {
                var host = new SceneObject("[COROUTINE MANAGER]");
                m_instance = host.AddComponent<Coroutines>();
                DontDestroyOnLoad(host);
            }
            return m_instance;
        }
    }

    /// <summary>Whether the host exists (without making it).</summary>
    [MemberNotNullWhen(true, nameof(m_instance))]
    public static bool HasInstance => m_instance != null && !m_instance.IsDestroyed;

    /// <summary>Handles of the routines started through the host and not yet stopped through it.</summary>
    public static IReadOnlyList<Coroutine> StartedRoutines => startedRoutines;

    /// <summary>Starts a routine on the host and returns its handle.</summary>
    public static Coroutine StartRoutine(IEnumerator routine)
    {
        startedRoutines.Add(instance.StartCoroutine(routine));
        return startedRoutines[^1];
    }

    /// <summary>Forgets a routine's handle and stops it.</summary>
    public static void StopRoutine(Coroutine routine)
    {
        startedRoutines.Remove(routine);
        instance.StopCoroutine(routine);
    }

    /// <summary>Stops every routine started through the host (the host is not made by this), then forgets them.</summary>
    public static void StopAllCurCoroutines()
    {
        if (HasInstance)
        {
            foreach (var routine in startedRoutines)
            {
                m_instance.StopCoroutine(routine);
            }
        }
        startedRoutines.Clear();
    }

    static Coroutines() => StaticResets.Register(ResetStatics, ResetStage.Dispatch);

    // Drops the host and the started list.
    private static void ResetStatics()
    {
        m_instance = null;
        startedRoutines.Clear();
    }
}
