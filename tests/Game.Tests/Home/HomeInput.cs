/*
 * Finds objects by name below a root, inactive ones included, and clicks their buttons; a missing
 * name throws instead of giving null.
 */
using Engine;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Home;

internal static class HomeInput
{
    public static SceneObject Named(this SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"'{root.Name}' has no object '{name}'.");

    /// <summary>
    /// Invokes the handlers directly, so no pointer position or layout is involved.
    /// </summary>
    public static void Click(this SceneObject root, string name) => root.Named(name).GetComponent<Button>()!.OnClick.Invoke();

    public static SceneObject Home() => Runtime.Current.FindActive<GameGUIManager>()!.homeGui!;
}
