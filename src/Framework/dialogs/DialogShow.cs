namespace Tarn;

/// <summary>What becomes of the dialog on top when another one is shown.</summary>
public enum DialogShow
{
    /// <summary>The new dialog is thrown away unseen while another is open.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,
    /// <summary>The open dialog closes (animated); the new one goes on top.</summary>
    REPLACE_CURRENT = 1,
    /// <summary>The open dialog is hidden at once and comes back when the new one closes.</summary>
    STACK = 2,
    /// <summary>Shows a dialog that is already on the stack again, without pushing it.</summary>
    SHOW_PREVIOUS = 3,
    /// <summary>The open dialog stays visible; the new one goes over it.</summary>
    OVER_CURRENT = 4,
}
