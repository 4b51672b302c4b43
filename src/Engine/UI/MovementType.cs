namespace Engine.UI;

/// <summary>What keeps a scroll view's content inside its viewport.</summary>
public enum MovementType
{
    /// <summary>The content goes wherever it is dragged.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its edges, resisting more the further it goes, and springs back when let go.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
