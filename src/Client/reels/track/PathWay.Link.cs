using Platform.Scene;

namespace Vireo;

public sealed partial class PathWay
{
    /// <summary>One placed item of the track's chain.</summary>
    internal sealed class Link
    {
        /// <summary>Position in the order.</summary>
        public int Idx;

        /// <summary>x of the item's centre.</summary>
        public float Pos;

        public float HWidth;
        public SceneObject? Node;

        /// <summary>The next link upstream.</summary>
        public Link? Next;
    }
}
