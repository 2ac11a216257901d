/*
 * Journals lifecycle calls as label, dot and moment, so that recorders sharing one list can be
 * told apart and their order compared. Ping is there to be called by name, and EveryFrame to be
 * run as a coroutine.
 */
using System.Collections;

namespace Ringfall.Engine.Tests;

/// <summary>A component that writes every moment it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Set it in the initializer, before AddComponent, or entries made while adding go to the
    /// recorder's own list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

    protected internal override void Update() => Journal.Add(Label + ".Update");

    protected internal override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Journal.Add(Label + ".Routine");
            yield return null;
        }
    }

    public void Ping() => Journal.Add(Label + ".Ping");
}
