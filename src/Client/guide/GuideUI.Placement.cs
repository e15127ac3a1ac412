using System.Numerics;
using Platform.Scene;

namespace Ext;

/// <summary>Where the copy, the click area, the arrow panel and the character go for a step.</summary>
public sealed partial class GuideUI
{
    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    /// <summary>Makes the copy a child of the shade without moving it on screen, its pivot at its centre.</summary>
    private void PlaceUnderShade(RectTransform copy)
    {
        var s = copy.localScale;
        var v = copy.anchoredPosition3D;
        var pivot = copy.pivot;
        var size = copy.rect.size;
        if (shade is not null)
            copy.SetParent(shade.transform, worldPositionStays: true);
        copy.pivot = new Vector2(0.5f, 0.5f);
        copy.anchoredPosition3D = new Vector3(
            v.X - s.X * (pivot.X - 0.5f) * size.X,
            v.Y - s.Y * (pivot.Y - 0.5f) * size.Y,
            v.Z);
        copy.localScale = s;
    }

    /// <summary>Over the copy when the click must land on it; over the whole overlay otherwise.</summary>
    private void PlaceClickArea(GuideConfig.Data step, RectTransform copy, Vector3 s)
    {
        var area = button?.transform as RectTransform;
        if (!step.CanClick)
        {
            imgClick?.SetActive(false);
            // Stretched rather than sized, so it still covers the overlay when the screen size changes.
            if (area is not null)
                Stretch(area, full: true);
            return;
        }
        if (imgClick is not null)
        {
            imgClick.SetActive(step.IsShowClick);
            imgClick.transform.localPosition = copy.localPosition;
        }
        if (area is not null)
        {
            Stretch(area, full: false);
            area.sizeDelta = copy.rect.size * new Vector2(s.X, s.Y);
            area.localPosition = copy.localPosition;
        }
    }

    /// <summary>Above the copy pointing down, or below it pointing up, <paramref name="offset"/> from its centre.</summary>
    private void PlaceArrow(GuideConfig.Data step, Vector3 center, float offset)
    {
        if (ArrowTipPanel is null)
            return;
        if (step.ArrowDir == ArrowDir.None)
        {
            ArrowTipPanel.sceneObject.SetActive(false);
            return;
        }
        ArrowTipPanel.sceneObject.SetActive(true);
        var down = step.ArrowDir == ArrowDir.Down;
        if (imgArrow is not null)
            imgArrow.localScale = down ? Vector3.One : new Vector3(1f, -1f, 1f);
        ArrowTipPanel.localPosition = center + new Vector3(0f, down ? offset : -offset, 0f);
        // The text is mirrored back, so a mirrored panel still reads.
        var scale = step.IsFlip ? Mirrored : Vector3.One;
        ArrowTipPanel.localScale = scale;
        if (arrowTip is not null)
        {
            arrowTip.transform.localScale = scale;
            arrowTip.text = LineBreaks(step.ArrowTip);
        }
    }

    private void OpenCharacter(GuideConfig.Data step)
    {
        if (character is null)
            return;
        character.SetActive(true);
        var bubble = characterTip?.transform.parent?.sceneObject;
        bubble?.SetActive(false);
        if (_characterTemplate is not null)
            Destroy(_characterTemplate);
        _characterTemplate = Instantiate(step.Character!, character.transform, worldPositionStays: false);
        if (_characterTemplate.transform is RectTransform figure)
            figure.anchoredPosition = Vector2.Zero;
        _characterTemplate.SetActive(true);
        if (step.PosIndex >= 0 && step.PosIndex < characterPos.Length)
        {
            var pos = characterPos[step.PosIndex];
            if (pos.point is not null)
                character.transform.position = pos.point.position;
            var scale = pos.isFlip ? Mirrored : Vector3.One;
            character.transform.localScale = scale;
            if (characterTip is not null)
                characterTip.transform.localScale = scale;
        }
        if (step.Describe.Length > 0 && characterTip is not null)
        {
            bubble?.SetActive(true);
            characterTip.text = LineBreaks(step.Describe);
        }
    }

    private void CloseCharacter()
    {
        character?.SetActive(false);
        if (_characterTemplate is not null)
            Destroy(_characterTemplate);
        _characterTemplate = null;
    }

    private static void Stretch(RectTransform rect, bool full)
    {
        rect.anchorMin = full ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        rect.anchorMax = full ? Vector2.One : new Vector2(0.5f, 0.5f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Content writes a line break as a backslash followed by n.</summary>
    internal static string LineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
