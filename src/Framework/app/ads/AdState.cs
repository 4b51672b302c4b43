namespace Tarn;

/// <summary>Where one ad unit stands: nothing loaded, asked for, ready to show, or on screen.</summary>
public enum AdState
{
    Empty,
    Loading,
    Ready,
    Showing,
}
