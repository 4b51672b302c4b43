using Engine;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>Reading the parts both upgrade dialogs share: their stat rows and their named buttons.</summary>
internal static class UpgradeDialogParts
{
    /// <summary>The rows as laid out, top to bottom; rows waiting for removal are left out.</summary>
    public static List<(string Value, string Up)> Rows(Transform statGrid) =>
        statGrid.Children
            .Where(child => !child.SceneObject.IsDestroyed)
            .Select(child => child.SceneObject.GetComponent<StatInfoItem>()!)
            .Select(item => (item.curValueText!.Value, item.UpValueText!.Value))
            .ToList();

    public static Button ButtonNamed(SceneObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.SceneObject.Name == name) return button;
        throw new InvalidOperationException($"'{root.Name}' has no button '{name}'.");
    }
}
