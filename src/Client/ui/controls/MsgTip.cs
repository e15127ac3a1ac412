using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A message tip with a confirm and a cancel button. Either button runs its action and then closes the tip.
/// </summary>
public sealed class MsgTip : Behaviour
{
    public Text? contentText { get; set; }

    public Button? btnSure { get; set; }

    public Button? btnCancel { get; set; }

    /// <summary>
    /// Shows the tip with <paramref name="content"/>; false, with an error, when it has neither button.
    /// <paramref name="close"/> runs after the tip hides, whichever button closed it.
    /// </summary>
    public bool Show(string? content, Action? sure, Action? cancel, Action<MsgTip>? close)
    {
        if (btnSure is null && btnCancel is null)
        {
            Log.LogError("MsgTip '{0}' has neither a sure nor a cancel button: it cannot be answered, so it is not shown", Name);
            return false;
        }
        if (contentText is not null)
            contentText.text = content ?? "";
        Wire(btnSure, sure, close);
        Wire(btnCancel, cancel, close);
        sceneObject.SetActive(true);
        return true;
    }

    private void Wire(Button? button, Action? action, Action<MsgTip>? close)
    {
        if (button is null)
            return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            action?.Invoke();
            sceneObject.SetActive(false);
            close?.Invoke(this);
        });
    }
}
