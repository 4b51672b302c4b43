/*
 * Builds a fixed picture for checking the renderer by eye, where each caption says what the sprite
 * beside it should show. Register hands the runtime a callback, and Build does the work when that
 * callback runs: camera first, then sprites, captions and finally the canvas widgets. Sprites are
 * world objects ordered by SortingOrder, while captions are ShowcaseLabel components that
 * ShowcaseLabels paints afterwards as an overlay. Positions are hand-placed world units, so moving
 * a sprite means moving its caption too.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tarn.Brawlet.Content.Showcase;

/// <summary>
/// A test scene for the renderer: overlapping sprites whose sorting orders run against their
/// creation order, a translucent one, flipped, mirrored and turning arrows, cells of a sprite
/// sheet, and text labels.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// Must differ from index 0, which the Escape button in ShowcaseWidgets goes to.
    /// </summary>
    public const int Index = 1;

    private const float PixelsPerUnit = 32f;
    private static readonly Color s_ink = Color.FromHex("#10131A");
    private static readonly Color s_paper = Color.FromHex("#E8ECF2");

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Index, () => Build(runtime));

    private static void Build(Runtime runtime)
    {
        // The result is not needed: the system is asked for so that the runtime has a painter for
        // the labels, which hold only data and draw nothing themselves.
        runtime.System<ShowcaseLabels>();
        var textures = runtime.System<TextureLibrary>();

        var cameraObject = new SceneObject("Camera");
        // Zoomed out and lowered so the widget panel along the bottom leaves the world in view.
        cameraObject.Transform.LocalPosition = new Vector2(0f, -1.6f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6.5f;
        camera.BackgroundColor = Color.FromHex("#151920");

        // Order -100 keeps the floor beneath the other sprites, whose orders run from 0 to 3.
        AddSprite("Floor", textures.LoadSprite("showcase/floor.png", 12.8f), Vector2.Zero, -100, Color.White);

        // Created from the top of the pile down, so only the sorting orders put them in place.
        var square = textures.LoadSprite("showcase/square.png", PixelsPerUnit);
        AddSprite("Blue square", square, new Vector2(-4.4f, -0.8f), 2, Color.FromHex("#3D7BD9"));
        AddSprite("Green square", square, new Vector2(-5.2f, 0f), 1, Color.FromHex("#4CB060"));
        AddSprite("Red square", square, new Vector2(-6f, 0.8f), 0, Color.FromHex("#D9453D"));
        AddSprite("Translucent disc", textures.LoadSprite("showcase/disc.png", PixelsPerUnit), new Vector2(-3.6f, 1.5f), 3,
            Color.FromHex("#F2C14E").WithAlpha(0.6f));
        // Captions 0 to 3 repeat the sorting orders given above. 0 and 1 sit off their squares'
        // centres, away from the neighbour that overlaps them; 2 and 3 are centred on theirs.
        AddLabel("0", new Vector2(-6.5f, 1.3f), 28, s_ink);
        AddLabel("1", new Vector2(-5.75f, -0.55f), 28, s_ink);
        AddLabel("2", new Vector2(-4.4f, -0.8f), 28, s_ink);
        AddLabel("3", new Vector2(-3.6f, 1.5f), 28, s_ink);
        AddLabel("sorting order", new Vector2(-5f, -2.5f), 20, s_paper);

        var arrow = textures.LoadSprite("showcase/arrow.png", PixelsPerUnit);
        AddSprite("Plain arrow", arrow, new Vector2(1.5f, 2.5f), 0, Color.FromHex("#5BC8E8"));
        AddSprite("Flipped arrow", arrow, new Vector2(1.5f, 0.5f), 0, Color.FromHex("#F28E2B")).FlipX = true;
        // Mirrored by a negative scale on the transform instead of the renderer's FlipX, so both
        // ways of mirroring can be compared.
        AddSprite("Mirrored arrow", arrow, new Vector2(1.5f, -1.5f), 0, Color.FromHex("#C86DD7"))
            .Transform.LocalScale = new Vector2(-1, 1);
        AddSprite("Upside-down arrow", arrow, new Vector2(5f, 2.5f), 0, Color.FromHex("#9BD770")).FlipY = true;
        var spinning = AddSprite("Turning arrow", arrow, new Vector2(5f, 0f), 0, Color.White);
        // Spinner keeps its default of 90 degrees per second, so a full turn takes four seconds.
        spinning.AddComponent<Spinner>();
        AddLabel("plain", new Vector2(1.5f, 1.7f), 20, s_paper);
        AddLabel("FlipX", new Vector2(1.5f, -0.3f), 20, s_paper);
        AddLabel("scale x -1", new Vector2(1.5f, -2.3f), 20, s_paper);
        AddLabel("FlipY", new Vector2(5f, 1.7f), 20, s_paper);
        AddLabel("rotating", new Vector2(5f, -1.4f), 20, s_paper);

        var sheet = textures.Load("showcase/sheet.png");
        // Without the sheet the cells are skipped, but the caption below is still added.
        if (sheet is not null)
        {
            var cells = SpriteCutter.Grid(sheet, 32, 32, PixelsPerUnit);
            // Cells are one unit wide (32 pixels at 32 per unit) and 1.3 apart. Four of them stand
            // at x 1.4, 2.7, 4.0 and 5.3, whose middle is 3.35, the caption's x; a different cell
            // count needs a new caption position.
            for (var i = 0; i < cells.Count; i++)
                AddSprite($"Sheet cell {i}", cells[i], new Vector2(1.4f + i * 1.3f, -3.5f), 0, Color.White);
        }
        AddLabel("sprite sheet cells", new Vector2(3.35f, -4.4f), 20, s_paper);

        AddLabel("Brawlet renderer showcase", new Vector2(0f, 4.35f), 32, s_paper);
        AddLabel("F1: debug shapes", new Vector2(-5f, -4.4f), 20, s_paper.WithAlpha(0.7f));
        ShowcaseWidgets.Build();
    }

    /// <summary>
    /// Returns the renderer so that a caller can go on to flip it, scale its transform or add a
    /// component.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, Sprite? sprite, Vector2 position, int order, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.Color = color;
        return renderer;
    }

    private static void AddLabel(string text, Vector2 position, float pixelSize, Color color)
    {
        var obj = new SceneObject($"Label {text}");
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<ShowcaseLabel>();
        label.Text = text;
        label.PixelSize = pixelSize;
        label.Color = color;
    }
}
