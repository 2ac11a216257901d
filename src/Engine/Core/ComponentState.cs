namespace Ringfall.Engine;

/// <summary>
/// Where a component stands in its life: the one record of which moments it has had. Only the engine moves it, and
/// only along the moves <see cref="ComponentStates"/> allows; any other move is an engine fault and fails loudly.
/// </summary>
public enum ComponentState : byte
{
    /// <summary>Made (and maybe attached); its object has not been active since, so Awake has not run.</summary>
    Created,

    /// <summary>Awake has run; it does not take part (disabled, or its object inactive) and has never started.</summary>
    Awake,

    /// <summary>OnEnable has run; Start waits for the start pass of the next frame, the passes skip it until then.</summary>
    Enabled,

    /// <summary>Start has run and it takes part in every pass its type has.</summary>
    Started,

    /// <summary>Started once, now disabled or its object inactive; enabled again it goes straight back to Started.</summary>
    Disabled,

    /// <summary>Its OnDisable (if it took part) and OnDestroy (if it woke) have run; nothing follows.</summary>
    Destroyed,
}
