namespace Tarn;

/// <summary>How a paged view scales its pages: the current page to <see cref="scaleTo"/>, the others to <see cref="scaleNormal"/>.</summary>
[Serializable]
public class ScaleItem
{
    public bool enabled;
    public float scaleNormal = 1f;
    public float scaleTo = 1.2f;
    public float time = 0.3f;
}
