namespace Tarn;

/// <summary>Names an animator state for a component to play.</summary>
[Serializable]
public class AnimState
{
    public string name = "";
    public string clipName = "";
    public int layerIndex;
}
