namespace Tarn.Brawlet.Content.Data;

/// <summary>A clip of a frame strip: frames [first, first + count) at frameRate frames a second.</summary>
[Serializable]
public class FrameRange
{
    public int first;
    [Positive] public int count = 1;
    [Positive] public float frameRate = 8f;
}
