/*
 * Records which hooks ran, in what order and how often, so a test can run frames and then assert
 * on the record. Lifecycle hooks go to the journal, trigger hooks go to the contacts with the
 * frame they came in, and physics steps are only counted. Where a hook also has a delegate, the
 * record is written first, so the callback already finds its own event there.
 */
using Slipvault.Engine;

namespace Slipvault.Engine.Tests;

/// <summary>A behaviour that writes each hook it gets into a shared journal as "name.Hook".</summary>
public sealed class Probe : Behaviour
{
    public List<string> Journal = new();

    public string Label = "";

    public Action<Probe>? WhenCreated;

    public Action<Probe>? WhenStarted;

    public Action<Probe>? Frame;

    public Action<Probe, Collider>? Entered;

    public int Frames;

    public int Steps;

    public List<(string Hook, string Other, long Frame)> Contacts { get; } = new();

    protected internal override void OnCreate()
    {
        Journal.Add(Label + ".OnCreate");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnStart()
    {
        Journal.Add(Label + ".OnStart");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        // Compares the count before the increment, so only the first frame is journalled, while
        // Frames already reads 1 inside the callback.
        if (Frames++ == 0)
            Journal.Add(Label + ".FirstFrame");
        Frame?.Invoke(this);
    }

    protected internal override void OnPhysicsStep() => Steps++;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Contacts.Add(("enter", other.GameObject.Name, Time.FrameCount));
        Entered?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other) =>
        Contacts.Add(("stay", other.GameObject.Name, Time.FrameCount));

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
