using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// The payout rows of one icon: for each comma-separated payout of <see cref="data"/>, a row cloned from
/// <see cref="template"/> under <see cref="content"/> ("3X" and the payout). Start makes the rows unless a
/// script already did through <see cref="Make"/>.
/// </summary>
[LuaExport]
public sealed class PaytableIcon : Behaviour
{
    /// <summary>Stored only.</summary>
    public int id;

    /// <summary>The payouts, comma-separated; an empty piece keeps its place in the numbering.</summary>
    public string data = "";

    public Transform? template;

    public Transform? content;

    [NonSerialized] private bool _isInit;

    protected override void Start()
    {
        if (!_isInit)
            Make(data);
    }

    /// <summary>Replaces the rows with those of <paramref name="str"/>; an empty text leaves none.</summary>
    public void Make(string str)
    {
        _isInit = true;
        if (content is null)
        {
            Log.Error("PaytableIcon '{0}': no content is set, so no payout rows are made.", Name);
            return;
        }
        content.RemoveAllChildren();
        if (string.IsNullOrEmpty(str))
            return;
        if (template is null)
        {
            Log.Error("PaytableIcon '{0}': no row template is set, so no payout rows are made.", Name);
            return;
        }
        PaytableRows.AddPayouts(template, content, str);
    }
}
