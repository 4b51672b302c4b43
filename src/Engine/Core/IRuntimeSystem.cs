namespace Engine;

/// <summary>A part of the runtime (physics, UI events, animation) that runs at fixed points of the frame.</summary>
public interface IRuntimeSystem
{
    /// <summary>Where the system runs within each step of the frame.</summary>
    SystemRank Rank => SystemRank.Others;

    /// <summary>Step 2 of the frame: after input is polled, before components start.</summary>
    void OnInput() { }

    /// <summary>Inside the physics loop, after every component's OnPhysicsStep: advance by one fixed step.</summary>
    void OnPhysicsStep(float step) { }

    /// <summary>Step 7 of the frame: animators and layout.</summary>
    void OnLateFrame() { }

    /// <summary>Step 8: an object or component has just been removed.</summary>
    void OnRemoved(EngineObject removed) { }
}
