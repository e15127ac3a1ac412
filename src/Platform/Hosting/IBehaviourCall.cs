using Platform.Scene;

namespace Platform.Hosting;

/// <summary>One life-cycle call, as a struct so walking a list allocates nothing.</summary>
internal interface IBehaviourCall
{
    string Name { get; }
    void Invoke(Behaviour b);
}
