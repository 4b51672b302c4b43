namespace Engine.Tests.Physics;

/// <summary>Writes every contact and overlap it hears into one shared, ordered list.</summary>
internal sealed class ContactLog : Component
{
    public static readonly List<string> Events = new();

    protected override void OnContact(SceneObject other) => Events.Add($"{Name} contact {other.Name}");
    protected override void OnOverlap(SceneObject other) => Events.Add($"{Name} overlap {other.Name}");
}
