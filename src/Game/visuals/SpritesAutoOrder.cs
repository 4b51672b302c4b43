using Engine;
using Engine.Rendering;

namespace Tarn.Brawlet;

/// <summary>
/// Every activation draws its sprites above everything activated before: each renderer takes the
/// next order of the stored counter, which keeps growing until a game over sets it back to 0.
/// </summary>
public class SpritesAutoOrder : Component
{
    public SpriteRenderer?[] renderers = Array.Empty<SpriteRenderer?>();

    protected override void OnActivated()
    {
        if (renderers is not { Length: > 0 }) return;
        var order = Prefs.spriteOrder;
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Exists()) continue;
            renderer.SortingOrder = order + i + 1;
            Prefs.spriteOrder = order + i + 1;
        }
    }
}
