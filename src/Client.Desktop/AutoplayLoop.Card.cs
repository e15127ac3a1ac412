using System.Globalization;
using System.Numerics;
using Platform.EventSystems;
using Platform.Scene;

namespace Client.Desktop;

/// <summary>
/// The pick-your-card window during autoplay: once the server's card is in, the middle card is peeled by a drag
/// from near its bottom-left corner up and to the right, through the event system, until it opens; then COLLECT.
/// </summary>
internal sealed partial class AutoplayLoop
{
    private const string CARD_WINDOW = "PickCardWindow";

    // Pixels per drag step and the steps of the drag: half-way at PEEL_HALF, open well before the last.
    private const float PEEL_STEP = 8f;
    private const int PEEL_HALF = 15;
    private const int PEEL_STEPS = 40;

    // With a screenshot file: saves the first card half peeled ("-card-peel") and opened with the others turned over ("-card-open").
    private bool _cardPeelShot, _cardOpenShot;

    /// <summary>Peels a card when the window is ready, then presses COLLECT; always false, so it can sit in a wait's test.</summary>
    private bool PressCard()
    {
        if (Button(CARD_WINDOW, "Panel/Collect") is { } collect)
        {
            if (_wheelShot is not null && !_cardOpenShot)
            {
                _cardOpenShot = true;
                // The cards not picked turn over by themselves first.
                for (var i = 0; i < 90; i++)
                    _frame!();
                _wheelShot("-card-open");
            }
            Click(collect);
        }
        else if (Lua("return g_App.ActiveCard and g_App.ActiveCard.state or ''") == "ready")
        {
            PeelCard();
        }
        return false;
    }

    private void PeelCard()
    {
        var card = (RectTransform)SceneObject.Find(CARD_WINDOW)!.transform.Find("Panel/Card1")!;
        var corners = new Vector3[4];
        card.GetWorldCorners(corners);
        var size = corners[2] - corners[0];
        // The card is the middle 0.49 × 0.7 of its peel quad; start just inside its bottom-left corner.
        var start = new Vector2(corners[0].X + size.X * 0.28f, corners[0].Y + size.Y * 0.18f);
        PointerInput.Press(start);
        _frame!();
        for (var i = 1; i <= PEEL_STEPS && Lua("return g_App.ActiveCard and g_App.ActiveCard.state or ''") == "ready"; i++)
        {
            PointerInput.MoveTo(start + new Vector2(PEEL_STEP, PEEL_STEP) * i);
            _frame!();
            if (i == PEEL_HALF && _wheelShot is not null && !_cardPeelShot)
            {
                _cardPeelShot = true;
                _wheelShot("-card-peel");
            }
        }
        PointerInput.Release();
        _frame!();
    }

    /// <summary>The last spin's card as a report part (empty without one).</summary>
    private static string CardReport()
    {
        var card = Lua("""
            local c = g_App.spins[#g_App.spins].card
            return c and table.concat({ c.multiplier, c.prize }, "|") or ""
            """);
        if (card.Length == 0)
            return "";
        var parts = card.Split('|');
        return string.Create(CultureInfo.InvariantCulture, $" + card ×{parts[0]} prize {parts[1]}");
    }
}
