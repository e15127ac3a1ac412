using System.Globalization;

namespace Client.Desktop;

/// <summary>The prize wheel during autoplay: its buttons are pressed as they appear, and its landing is checked.</summary>
internal sealed partial class AutoplayLoop
{
    private const string WHEEL_WINDOW = "PrizeWheelWindow";

    // With a screenshot file: saves the first wheel spinning with its pointer flicked by a peg ("-wheel-spin") and at rest ("-wheel").
    private Action<string>? _wheelShot;
    private bool _wheelSpinShot, _wheelRestShot;

    /// <summary>Presses the wheel's SPIN, then its COLLECT once it rests; always false, so it can sit in a wait's test.</summary>
    private bool PressWheel()
    {
        if (Button(WHEEL_WINDOW, "Panel/Spin") is { } spin)
        {
            Click(spin);
        }
        else if (Button(WHEEL_WINDOW, "Panel/Collect") is { } collect)
        {
            if (_wheelShot is not null && !_wheelRestShot)
            {
                _wheelRestShot = true;
                _wheelShot("-wheel");
            }
            Click(collect);
        }
        else if (_wheelShot is not null && !_wheelSpinShot
            && Lua("return g_App.ActiveWheel and g_App.ActiveWheel.wheel.collisionData.pointer.localEulerAngles.Z or 0") is var pointer
            && double.TryParse(pointer, CultureInfo.InvariantCulture, out var z) && z is > 1 and < 359)
        {
            _wheelSpinShot = true;
            _wheelShot("-wheel-spin");
        }
        return false;
    }

    /// <summary>The last spin's wheel as a report part (empty without one), and whether it landed on the server's segment.</summary>
    private static (string Text, bool Agrees) WheelReport()
    {
        var bonus = Lua("""
            local b = g_App.spins[#g_App.spins].bonus
            return b and table.concat({ b.segment, b.prize, b.landed }, "|") or ""
            """);
        if (bonus.Length == 0)
            return ("", true);
        var parts = bonus.Split('|');
        var agrees = parts[0] == parts[2];
        return (string.Create(CultureInfo.InvariantCulture, $" + wheel segment {parts[0]} prize {parts[1]} (wheel shows {parts[2]})"), agrees);
    }
}
