namespace Engine.Rendering;

/// <summary>Horizontal alignment of a text line inside its box.</summary>
public enum TextAlign { Left, Center, Right }
