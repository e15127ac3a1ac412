using Platform.Lua;
using Platform.Scene;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>
    /// A tall icon made of pieces, each a kind of its own: the UIDs top piece first, bottom piece last.
    /// New icons enter a column above the previous one, so the kind below is known when one is chosen.
    /// </summary>
    [Serializable]
    [LuaExport]
    public sealed class SpecialColumnShowRule
    {
        [TemplateField] private List<string> _iconDataUID = [];

        public List<string> IconDataUID
        {
            get => _iconDataUID;
            internal set => _iconDataUID = value ?? [];
        }

        /// <summary>
        /// Fits <paramref name="currentUID"/> to the piece below (<paramref name="lastUID"/>): a begun tall
        /// icon goes on with the piece above; a new one always begins with its bottom piece. A result or
        /// stop choice (<paramref name="isRandom"/> false) that names no piece of this rule is left alone.
        /// </summary>
        public void GetRuleUID(string lastUID, ref string currentUID, bool isRandom)
        {
            var pieces = _iconDataUID;
            var i = pieces.IndexOf(lastUID);
            if (i > 0)
            {
                if (!isRandom && !pieces.Contains(currentUID))
                    return;
                currentUID = pieces[i - 1];
                return;
            }
            if (pieces.Contains(currentUID))
                currentUID = pieces[^1];
        }

        internal bool IsBottomPiece(string uid) => _iconDataUID.Count > 0 && _iconDataUID[^1] == uid;
    }
}
