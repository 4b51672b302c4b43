namespace Engine;

/// <summary>Scenes by index: each is a build step that creates the scene's objects in order.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, Action> m_builders = new();

    public void Register(int index, Action build) => m_builders[index] = build;

    public bool Has(int index) => m_builders.ContainsKey(index);

    internal Action? Get(int index) => m_builders.GetValueOrDefault(index);
}
