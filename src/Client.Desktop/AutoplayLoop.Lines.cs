namespace Client.Desktop;

// After a winning spin the machine highlights its winning lines in turn: the one showing must be one the server
// paid, with its own pay in the machine's "LinePay" label.
internal sealed partial class AutoplayLoop
{
    /// <summary>The highlighted line as a report line (empty after a spin without line wins), and whether it agrees.</summary>
    private static (string Text, bool Agrees) LineReport(int spin)
    {
        var report = Lua("""
            local s, m = g_App.spins[#g_App.spins], g_App.ActiveMachine
            local lines = m.reply and m.reply.spinId == s.spinId and m.reply.lines or {}
            if #lines == 0 then return "" end
            local WinLines = require("game.WinLines")
            local showing = WinLines.Showing()
            for _, w in ipairs(lines) do
              if w.line == showing then
                return table.concat({ showing, m.linePay.text, tostring(m.linePay.text == WinLines.Text(w)) }, "|")
              end
            end
            return table.concat({ tostring(showing), m.linePay.text, "false" }, "|")
            """);
        if (report.Length == 0)
            return ("", true);
        var parts = report.Split('|');
        var agrees = parts[2] == "true";
        return ($"autoplay: spin {spin} highlights line {parts[0]}: \"{parts[1]}\" -> {(agrees ? "ok" : "MISMATCH")}", agrees);
    }
}
