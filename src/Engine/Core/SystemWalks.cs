namespace Engine;

/// <summary>
/// The runtime's systems in frame order, one list per step of the frame holding only the systems that
/// have that step: most steps of most systems are the interface's empty defaults, called for nothing.
/// </summary>
internal sealed class SystemWalks
{
    public IRuntimeSystem[] Input { get; private set; } = [];
    public IRuntimeSystem[] PhysicsStep { get; private set; } = [];
    public IRuntimeSystem[] LateFrame { get; private set; } = [];
    public IRuntimeSystem[] Removed { get; private set; } = [];

    public void Rebuild(IReadOnlyList<IRuntimeSystem> ordered)
    {
        Input = With(ordered, nameof(IRuntimeSystem.OnInput));
        PhysicsStep = With(ordered, nameof(IRuntimeSystem.OnPhysicsStep));
        LateFrame = With(ordered, nameof(IRuntimeSystem.OnLateFrame));
        Removed = With(ordered, nameof(IRuntimeSystem.OnRemoved));
    }

    private static IRuntimeSystem[] With(IReadOnlyList<IRuntimeSystem> ordered, string step) =>
        ordered.Where(system => Implements(system.GetType(), step)).ToArray();

    private static bool Implements(Type type, string step)
    {
        var map = type.GetInterfaceMap(typeof(IRuntimeSystem));
        for (var i = 0; i < map.InterfaceMethods.Length; i++)
            if (map.InterfaceMethods[i].Name == step) return map.TargetMethods[i].DeclaringType != typeof(IRuntimeSystem);
        return true;
    }
}
