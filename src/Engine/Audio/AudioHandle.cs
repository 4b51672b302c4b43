namespace Engine.Audio;

/// <summary>A backend's name for one playing sound. The default handle names nothing.</summary>
public readonly record struct AudioHandle(int Id)
{
    public static readonly AudioHandle None = default;

    public bool IsValid => Id > 0;
}
