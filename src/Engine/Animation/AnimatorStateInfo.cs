namespace Engine.Animation;

/// <summary>
/// What a layer is playing. NormalizedTime counts passes through the state: 0.5 is halfway
/// through the first pass, 2.25 a quarter into the third loop. Length is the seconds one pass
/// takes at the state's speed. A layer with no state gives an empty name and zeros.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;
}
