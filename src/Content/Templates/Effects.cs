/*
 * Each builder makes one template with a single SpriteRenderer, either a fixed picture or a strip
 * played by an Animator, and finishes in AddLifeTime, so the same lifetime decides how long it
 * stays.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Tarn.Brawlet.Content.Templates;

/// <summary>Short-lived effects: a picture or a frame strip that returns itself to its pool.</summary>
public static class Effects
{
    public static SceneObject Still(string name, Sprite? sprite, float lifeTime, int order, float scale = 1f)
    {
        var template = SceneObject.CreateTemplate(name);
        template.Transform.LocalScale = Art.Scale(scale);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        AddLifeTime(template, lifeTime);
        return template;
    }

    public static SceneObject Animated(string name, IReadOnlyList<Sprite> frames, float lifeTime, int order, bool loop = false)
    {
        var template = SceneObject.CreateTemplate(name);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = frames.Count > 0 ? frames[0] : null;
        renderer.SortingOrder = order;
        // Fits the strip to the lifetime: 8 frames over 0.4 seconds play at 20 a second. An empty
        // strip or a lifetime of zero or less takes the default rate, which avoids a zero rate or
        // a division by zero.
        var frameRate = frames.Count > 0 && lifeTime > 0 ? frames.Count / lifeTime : AnimationClip.DefaultFrameRate;
        var clip = Art.FrameClip("play", frames, 0, frames.Count, frameRate, loop);
        template.AddComponent<Animator>().Controller = Art.Controller(name, clip);
        AddLifeTime(template, lifeTime);
        return template;
    }

    private static void AddLifeTime(SceneObject template, float lifeTime)
    {
        var end = template.AddComponent<AutoDestroy>();
        // Only switches the object off when the delay ends, because a pooled object has to survive
        // for its next use.
        end.disableOnly = true;
        end.delay = lifeTime;
    }
}
