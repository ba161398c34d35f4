/*
 * Gives the lifecycle tests a behaviour whose calls can be read back as "tag.call" lines. Tests
 * set tag and journal after adding it, so several probes can write into one list and their order
 * be compared.
 */
using System.Collections;
using Pairu.Platform.Core;

namespace Pairu.Platform.Tests.Core;

/// <summary>Records every lifecycle call it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Replacing the list does not move earlier entries: what was noted before stays in the old
    /// one.
    /// </summary>
    public List<string> journal = new();
    public string tag = "p";
    public Action? onUpdate;

    private void Note(string call) => journal.Add($"{tag}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update()
    {
        Note("Update");
        // Runs after the note, so the probe's own Update stands before anything the callback adds.
        onUpdate?.Invoke();
    }
    protected override void OnGUI() => Note("OnGUI");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public void Called() => Note("Called");

    public IEnumerator WaitThenNote(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // The time is read on resuming, so the entry shows when the wait really ended.
        Note($"Waited@{GameTime.time:0.00}");
    }

    public IEnumerator EveryFrame()
    {
        // Never ends by itself; it notes one tick each time it is resumed.
        while (true)
        {
            Note("Tick");
            yield return null;
        }
    }
}
