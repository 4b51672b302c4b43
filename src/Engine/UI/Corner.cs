namespace Engine.UI;

/// <summary>The corner of a grid that its first child takes.</summary>
public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
