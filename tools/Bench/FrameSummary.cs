namespace Brawlet.Bench;

/// <summary>AllocatingFrames counts the frames that allocated anything at all.</summary>
internal sealed record FrameSummary(string Name, int Frames, double Median, double P99, double BytesPerFrame, int AllocatingFrames, int Gen0, int Gen1, int Gen2);
