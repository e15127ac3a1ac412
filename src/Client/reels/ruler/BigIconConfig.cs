using Platform.Rendering;

namespace Vireo;

/// <summary>A big icon: <see cref="lineCount"/> reels wide, <see cref="rowCount"/> lines high, drawn as one picture.</summary>
[Serializable]
public sealed class BigIconConfig
{
    /// <summary>The base id results name it by.</summary>
    public int id;

    /// <summary>Width in reels.</summary>
    public int lineCount;

    /// <summary>Height in lines.</summary>
    public int rowCount;

    public Sprite? icon;
    public Sprite? iconBlur;

    /// <summary>Template of the whole picture.</summary>
    public int templateIndex;
}
