using Platform.Audio;
using Platform.Scene;

namespace Ext;

/// <summary>
/// The tutorial's step table: content sets <see cref="datas"/> in the guide template, and <see cref="GuideManager"/>
/// reads it at <see cref="GuideManager.CheckID"/>.
/// </summary>
[Serializable]
public sealed class GuideConfig
{
    /// <summary>One tutorial step. Content sets the fields by name; code reads the properties.</summary>
    [Serializable]
    public struct Data
    {
        [TemplateField] private int id;
        [TemplateField] private SceneObject? character;
        [TemplateField] private string? describe;
        [TemplateField] private int posIndex;
        [TemplateField] private AudioClip? audioClip;
        [TemplateField] private GuideType guideType;
        [TemplateField] private string? param;
        [TemplateField] private int preID;
        [TemplateField] private int nextID;
        [TemplateField] private string? hollowOut;
        [TemplateField] private bool canClick;
        [TemplateField] private bool isShowClick;
        [TemplateField] private ArrowDir arrowDir;
        [TemplateField] private bool isFlip;
        [TemplateField] private string? arrowTip;

        /// <summary>A step made in code (tests, tools); content sets the fields instead.</summary>
        public Data(int id, GuideType guideType = GuideType.InitReward, string param = "", int preID = 0, int nextID = 0,
            string hollowOut = "", bool canClick = false, bool isShowClick = false, ArrowDir arrowDir = ArrowDir.None,
            bool isFlip = false, string arrowTip = "", string describe = "", SceneObject? character = null, int posIndex = 0,
            AudioClip? audioClip = null)
        {
            this.id = id;
            this.guideType = guideType;
            this.param = param;
            this.preID = preID;
            this.nextID = nextID;
            this.hollowOut = hollowOut;
            this.canClick = canClick;
            this.isShowClick = isShowClick;
            this.arrowDir = arrowDir;
            this.isFlip = isFlip;
            this.arrowTip = arrowTip;
            this.describe = describe;
            this.character = character;
            this.posIndex = posIndex;
            this.audioClip = audioClip;
        }

        /// <summary>The step's id; 0 is reserved and always counts as finished.</summary>
        public readonly int ID => id;

        /// <summary>Template of the character figure shown with the step, or null.</summary>
        public readonly SceneObject? Character => character;

        /// <summary>Speech-bubble text; a backslash followed by n is a line break; empty: no bubble.</summary>
        public readonly string Describe => describe ?? "";

        /// <summary>Which of the overlay's character positions to use.</summary>
        public readonly int PosIndex => posIndex;

        /// <summary>Voice clip played when the step opens, or null.</summary>
        public readonly AudioClip? AudioClip => audioClip;

        public readonly GuideType GuideType => guideType;

        /// <summary>A level number for <see cref="GuideType.Level"/>, a text for the text triggers.</summary>
        public readonly string Param => param ?? "";

        /// <summary>Step that must be finished first; 0: none.</summary>
        public readonly int PreID => preID;

        /// <summary>Step that follows when this one ends normally; 0 or less: none.</summary>
        public readonly int NextID => nextID;

        /// <summary><c>uid</c> of the control to highlight; empty: none; "Mask" also leaves the screen undimmed.</summary>
        public readonly string HollowOut => hollowOut ?? "";

        /// <summary>The click must land on the highlighted control and is passed on to the real one.</summary>
        public readonly bool CanClick => canClick;

        /// <summary>Show the click-hint image over the control (with <see cref="CanClick"/> only).</summary>
        public readonly bool IsShowClick => isShowClick;

        public readonly ArrowDir ArrowDir => arrowDir;

        /// <summary>Mirror the arrow panel horizontally.</summary>
        public readonly bool IsFlip => isFlip;

        /// <summary>Arrow panel text, with the line-break convention of <see cref="Describe"/>.</summary>
        public readonly string ArrowTip => arrowTip ?? "";

        public override readonly string ToString() => $"guide step {id}";
    }

    public Data[] datas = [];

    public Data[] Datas => datas ?? [];
}
