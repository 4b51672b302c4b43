using Engine;

namespace Tarn;

/// <summary>
/// Clones a fresh dialog from its template for every showing, keeps the open ones on a stack
/// (top = <see cref="current"/>) and applies the show mode to the one already open.
/// </summary>
public class DialogController : Singleton<DialogController>
{
    private const float ClosedNoticeDelay = 0.1f;

    public Dialog? current;
    public Dialog?[] baseDialogs = Array.Empty<Dialog?>();
    public Action? onDialogsOpened;
    public Action? onDialogsClosed;
    private readonly Stack<Dialog> dialogs = new();

    /// <summary>How many dialogs are open, hidden ones under the top included.</summary>
    public int OpenDialogCount => dialogs.Count;

    /// <summary>A clone of the type's template, not yet shown; null (with a warning) when the type has no template.</summary>
    public Dialog? GetDialog(DialogType type)
    {
        var index = (int)type;
        var template = index >= 0 && index < baseDialogs.Length ? baseDialogs[index] : null;
        if (!template.Exists())
        {
            Log.Warning($"The dialog controller has no template for the dialog type {type}; the dialog is not shown.");
            return null;
        }
        template.dialogType = type;
        var clone = Runtime.Current.Clone(template.SceneObject, Transform.Position, Transform.Rotation);
        return clone.GetComponent<Dialog>();
    }

    public Dialog? GetDialog(int type) => GetDialog((DialogType)type);

    public void ShowDialog(DialogType type, DialogShow option) => ShowDialog(GetDialog(type), option);

    /// <summary>For scene buttons: shows the type unless another dialog is open.</summary>
    public void ShowDialog(int type) => ShowDialog(GetDialog(type), DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);

    public void ShowDialog(Dialog? dialog, DialogShow option)
    {
        if (!IsLive(dialog)) return;
        if (IsLive(current))
        {
            switch (option)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    Destroy(dialog.SceneObject);
                    return;
                case DialogShow.REPLACE_CURRENT:
                    current.Close();
                    break;
                case DialogShow.STACK:
                    current.Hide();
                    break;
            }
        }
        current = dialog;
        if (option != DialogShow.SHOW_PREVIOUS)
        {
            dialog.onDialogOpened += OnOneDialogOpened;
            dialog.onDialogClosed += OnOneDialogClosed;
            dialogs.Push(dialog);
        }
        dialog.Show();
        onDialogsOpened?.Invoke();
    }

    /// <summary>Fills a fresh yes/no dialog with the texts and answers and shows it.</summary>
    public void ShowYesNoDialog(string title, string content, Action? onYesListener, Action? onNoListenter, DialogShow option)
    {
        if (Expect<YesNoDialog>(DialogType.YesNo) is not { } dialog) return;
        Fill(dialog, title, content);
        dialog.onYesClick = onYesListener;
        dialog.onNoClick = onNoListenter;
        ShowDialog(dialog, option);
    }

    /// <summary>Fills a fresh one-button message dialog with the texts and its answer and shows it.</summary>
    public void ShowOkDialog(string title, string content, Action? onOkListener, DialogShow option)
    {
        if (Expect<OkDialog>(DialogType.Ok) is not { } dialog) return;
        Fill(dialog, title, content);
        dialog.onOkClick = onOkListener;
        ShowDialog(dialog, option);
    }

    public void CloseCurrentDialog()
    {
        if (IsLive(current)) current.Close();
    }

    public void CloseDialog(DialogType type)
    {
        if (IsLive(current) && current.dialogType == type) current.Close();
    }

    public bool IsDialogShowing() => IsLive(current);

    public bool IsDialogShowing(DialogType type) => IsLive(current) && current.dialogType == type;

    /// <summary>Whether a dialog that holds the game still is open, hidden ones under the top included.</summary>
    public bool IsPausingDialogOpen()
    {
        foreach (var dialog in dialogs)
            if (IsLive(dialog) && dialog.PausesGame) return true;
        return false;
    }

    /// <summary>A hook for each opening; nothing to do, as the stack changes when a dialog is shown and when it closes.</summary>
    public void OnOneDialogOpened(Dialog dialog)
    {
    }

    public void OnOneDialogClosed(Dialog dialog)
    {
        if (!ReferenceEquals(dialog, current))
        {
            // One left visible under another (the back key reaches both) never comes back once it closes.
            Forget(dialog);
            return;
        }
        var delay = ClosedNoticeDelay;
        var hideClip = current.anim.Exists() ? Helper.GetClip(current.anim, current.hidingAnimation.clipName) : null;
        if (hideClip is not null) delay += hideClip.Length;

        current = null;
        if (dialogs.Count > 0) dialogs.Pop();
        // Dialogs destroyed behind the controller's back (a scene load takes them all) are no longer open.
        while (dialogs.Count > 0 && !IsLive(dialogs.Peek())) dialogs.Pop();

        if (onDialogsClosed is not null && dialogs.Count == 0)
            Timer.Schedule(this, delay, NoticeAllClosed);
        if (dialogs.Count > 0) ShowDialog(dialogs.Peek(), DialogShow.SHOW_PREVIOUS);
    }

    /// <summary>A dialog shown during the delay (a replacement) means not all are closed any more.</summary>
    private void NoticeAllClosed()
    {
        if (!IsDialogShowing()) onDialogsClosed?.Invoke();
    }

    private void Forget(Dialog dialog)
    {
        if (!dialogs.Contains(dialog)) return;
        var kept = dialogs.Where(open => !ReferenceEquals(open, dialog)).Reverse().ToList();
        dialogs.Clear();
        foreach (var open in kept) dialogs.Push(open);
    }

    /// <summary>A clone of the type's template when it is the expected kind; another kind is thrown away with a warning.</summary>
    private T? Expect<T>(DialogType type) where T : Dialog
    {
        var dialog = GetDialog(type);
        if (dialog is null || dialog is T) return dialog as T;
        Log.Warning($"The {type} dialog template is a {dialog.GetType().Name}, not a {typeof(T).Name}; the dialog is not shown.");
        Destroy(dialog.SceneObject);
        return null;
    }

    private static void Fill(Dialog dialog, string title, string content)
    {
        if (dialog.title.Exists()) dialog.title.SetText(title);
        if (dialog.message.Exists()) dialog.message.SetText(content);
    }

    private static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Dialog? dialog) => dialog.Exists() && !dialog.IsDestroyed;
}
