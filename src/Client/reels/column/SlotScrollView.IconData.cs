using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>
    /// One icon kind of the catalogue. A value record: an icon keeps its own copy (<see cref="CopyFrom"/>, which
    /// shares the lists and assets), and what scripts are handed is a <see cref="Clone"/> with lists of its own.
    /// </summary>
    [Serializable]
    [LuaExport]
    public sealed class IconData
    {
        public string UID = "";
        public List<int> showMode = [];
        public List<int> showColumn = [];
        public int id;
        public Sprite? sprite;
        public Sprite? spriteBlur;
        public SceneObject? imageSprite;
        [NonSerialized] private SceneObject? _originImageSprite;
        [TemplateField] private List<SceneObject> _spareImageSprite = [];
        public List<SceneObject> anis = [];
        public bool isShowImageShade;
        public bool siblingReverse;

        /// <summary>Alternative animated pictures, for <see cref="SpareImageSprite"/>.</summary>
        internal List<SceneObject> SpareImageSprites
        {
            get => _spareImageSprite;
            set => _spareImageSprite = value ?? [];
        }

        internal SceneObject? OriginImageSprite
        {
            get => _originImageSprite;
            set => _originImageSprite = value;
        }

        public void CopyFrom(IconData other)
        {
            ArgumentNullException.ThrowIfNull(other);
            UID = other.UID;
            showMode = other.showMode;
            showColumn = other.showColumn;
            id = other.id;
            sprite = other.sprite;
            spriteBlur = other.spriteBlur;
            imageSprite = other.imageSprite;
            _originImageSprite = other._originImageSprite;
            _spareImageSprite = other._spareImageSprite;
            anis = other.anis;
            isShowImageShade = other.isShowImageShade;
            siblingReverse = other.siblingReverse;
        }

        /// <summary>A copy whose lists are its own; the pictures and templates it names are the same assets.</summary>
        public IconData Clone()
        {
            var copy = new IconData();
            copy.CopyFrom(this);
            copy.showMode = [.. showMode];
            copy.showColumn = [.. showColumn];
            copy.anis = [.. anis];
            copy._spareImageSprite = [.. _spareImageSprite];
            return copy;
        }
    }
}
