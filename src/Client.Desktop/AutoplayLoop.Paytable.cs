namespace Client.Desktop;

// The autoplay's paytable step: a machine's "i" opens the paytable window, which must fill from the server's
// paytable (an icon block per paying icon, five line diagrams); its ✕ closes it.
internal sealed partial class AutoplayLoop
{
    private const string PAYTABLE_WINDOW = "PaytableWindow";

    private bool CheckPaytable(string machineWindow, int icons, string shot)
    {
        Click(Button(machineWindow, "Top/Info")!);
        if (!RunUntil(() => Lua("local s = g_App.PaytableShown return s and (s.icons .. ' ' .. s.lines) or ''").Length > 0
                && Button(PAYTABLE_WINDOW, "Panel/Close") is not null, "the paytable window"))
            return false;
        var shown = Lua("local s = g_App.PaytableShown return s.icons .. ' ' .. s.lines");
        var panel = $"CS.Platform.Scene.SceneObject.Find('{PAYTABLE_WINDOW}').transform:Find('Panel/";
        var blocks = Lua($"return {panel}Icons').childCount");
        var diagrams = Lua($"return {panel}Lines').childCount");
        var title = Lua($"return {panel}Title'):GetComponent(typeof(CS.Platform.UI.Text)).text");
        _wheelShot?.Invoke(shot);
        var ok = shown == $"{icons} 5" && blocks == icons.ToString(System.Globalization.CultureInfo.InvariantCulture) && diagrams == "5";
        output.WriteLine($"autoplay: \"{title}\" from the server: {blocks} icon blocks, {diagrams} line diagrams -> {(ok ? "ok" : "MISMATCH")}");
        Click(Button(PAYTABLE_WINDOW, "Panel/Close")!);
        return RunUntil(() => Lua("g_App.PaytableShown = nil return g_App.PaytableState and 'open' or ''") == "", "the paytable to close") && ok;
    }
}
