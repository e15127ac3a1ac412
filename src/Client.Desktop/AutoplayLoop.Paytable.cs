namespace Client.Desktop;

// The autoplay's paytable step: the machine's "i" opens the paytable window, which must fill from the server's
// paytable (nine icon blocks, five line diagrams); its ✕ closes it.
internal sealed partial class AutoplayLoop
{
    private const string PAYTABLE_WINDOW = "PaytableWindow";

    private bool CheckPaytable()
    {
        Click(Button("MachineWindow", "Top/Info")!);
        if (!RunUntil(() => Lua("local s = g_App.PaytableShown return s and (s.icons .. ' ' .. s.lines) or ''").Length > 0
                && Button(PAYTABLE_WINDOW, "Panel/Close") is not null, "the paytable window"))
            return false;
        var shown = Lua("local s = g_App.PaytableShown return s.icons .. ' ' .. s.lines");
        var blocks = Lua($"return CS.Platform.Scene.SceneObject.Find('{PAYTABLE_WINDOW}').transform:Find('Panel/Icons').childCount");
        var diagrams = Lua($"return CS.Platform.Scene.SceneObject.Find('{PAYTABLE_WINDOW}').transform:Find('Panel/Lines').childCount");
        _wheelShot?.Invoke("-paytable");
        var ok = shown == "9 5" && blocks == "9" && diagrams == "5";
        output.WriteLine($"autoplay: paytable from the server: {blocks} icon blocks, {diagrams} line diagrams -> {(ok ? "ok" : "MISMATCH")}");
        Click(Button(PAYTABLE_WINDOW, "Panel/Close")!);
        return RunUntil(() => Lua("return g_App.PaytableState and 'open' or ''") == "", "the paytable to close") && ok;
    }
}
