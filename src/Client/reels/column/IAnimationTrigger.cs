namespace Vireo;

/// <summary>
/// A keyframe animation controller that reacts to named triggers; a cascade looks for the first one
/// on a landed icon (its object or its active descendants) and sends it "Droped".
/// </summary>
public interface IAnimationTrigger
{
    void SetTrigger(string name);
}
