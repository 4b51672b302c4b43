namespace Tarn.Brawlet.Content.Data;

/// <summary>How the dialogs answer the keyboard and the pad.</summary>
[Serializable]
public class DialogTuning
{
    /// <summary>Share of a slider's 0..1 range one arrow or D-pad press moves it.</summary>
    [Positive] public float sliderStep = 0.1f;
}
