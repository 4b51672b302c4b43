namespace Engine;

public sealed record RuntimeOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>The key-value store's file; null keeps the store in memory only.</summary>
    public string? StorePath { get; init; }
    /// <summary>Folder that art, sound and data files are loaded from.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
}
