/*
 * Keeps the trigger calls one scene object hears, in call order and as plain strings, so a test
 * can compare a whole run of frames with one list.
 */
using Platform.Physics2D;
using Platform.Scene;

namespace Platform.Tests.Physics2D;

/// <summary>Writes every trigger call it gets as "enter:other", "stay:other", "exit:other".</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public List<string> Heard { get; } = [];

    protected override void OnTriggerEnter2D(Collider2D other) => Heard.Add("enter:" + other.Name);

    protected override void OnTriggerStay2D(Collider2D other) => Heard.Add("stay:" + other.Name);

    protected override void OnTriggerExit2D(Collider2D other) => Heard.Add("exit:" + other.Name);
}
