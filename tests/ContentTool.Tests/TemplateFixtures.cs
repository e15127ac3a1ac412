/*
 * Declares a Behaviour with a sprite, a scene object and a number for templates to fill.
 */
using Platform.Rendering;
using Platform.Scene;

#pragma warning disable CS0649 // set by templates through reflection

namespace ContentTool.Tests;

internal sealed class IconView : Behaviour
{
    public Sprite? icon;
    public SceneObject? row;
    public int columns;
}
